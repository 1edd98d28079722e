/*
 * Lays children in a line along one axis, with Gap between neighbours. MeasureContent and
 * ArrangeContent both rest on Share, which gives fixed children their own length and splits what
 * is left among those whose Grow is above zero. Nothing is kept between the two passes, so each
 * works out the lengths anew from the room it is given.
 */
namespace Zintaro.Stage;

public class Row() : Stack(Axis.Horizontal);

public class Column() : Stack(Axis.Vertical);

/// <summary>An empty stretch that pushes its neighbours in a row or column apart.</summary>
public sealed class Spacer : SceneObject
{
    public Spacer(float grow = 1) => Grow = grow;
}

/// <summary>Lays its children one after the other.</summary>
public abstract class Stack(Axis axis) : Box
{
    public float Gap { get; set => SetLayout(ref field, value); }

    /// <summary>Where the children gather when none of them grows.</summary>
    public Align Justify { get; set => SetLayout(ref field, value); } = Align.Start;

    protected override Vector2 MeasureContent(Vector2 available)
    {
        var size = Vector2.Zero;
        var slots = Share(available);
        foreach (var (child, length) in slots)
        {
            var wanted = child.Measure(axis.Vector(child.Grow > 0 ? length : float.PositiveInfinity, axis.Across(available)));
            // In endless room a growing child's slot is endless too, so the smaller value is the
            // length it wants, not infinity.
            size = axis.Vector(
                axis.Along(size) + Math.Min(axis.Along(wanted), length), Math.Max(axis.Across(size), axis.Across(wanted)));
        }

        return size + axis.Vector(Gaps(slots.Length), 0);
    }

    protected override void ArrangeContent(SKRect content)
    {
        var room = new Vector2(content.Width, content.Height);
        var slots = Share(room);
        // Once growing children have taken the spare room this difference is zero, and Justify has
        // no effect.
        var start = (axis.Along(room) - slots.Sum(slot => slot.Length) - Gaps(slots.Length)) * Anchor.Lead(Justify);
        foreach (var (child, length) in slots)
        {
            child.Arrange(axis.Slice(content, start, length));
            start += length + Gap;
        }
    }

    private float Gaps(int count) => Gap * Math.Max(0, count - 1);

    private (SceneObject Child, float Length)[] Share(Vector2 room)
    {
        var endless = axis.Vector(float.PositiveInfinity, axis.Across(room));
        (SceneObject Child, float Length)[] slots =
            [.. LaidOutChildren.Select(child => (child, child.Grow > 0 ? 0 : axis.Along(child.Measure(endless))))];
        var spare = Math.Max(0, axis.Along(room) - slots.Sum(slot => slot.Length) - Gaps(slots.Length));
        var shares = slots.Sum(slot => slot.Child.Grow);
        foreach (ref var slot in slots.AsSpan())
        {
            // With 110 of room, a fixed child of 30 and two gaps of 10, 60 is spare: Grow 1 and 2
            // get 20 and 40.
            if (slot.Child.Grow > 0)
                slot.Length = spare * slot.Child.Grow / shares;
        }

        return slots;
    }
}
