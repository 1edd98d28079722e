namespace Tavrin;

/// <summary>A box that is as large as its text, within limits, plus its padding.</summary>
public class TextSizer : Box
{
    public TextSizer(Label text)
    {
        Text = Add(text);
        Anchor = Anchor.Center;
    }

    [Flags]
    public enum Mode
    {
        None = 0,
        Horizontal = 1,
        Vertical = 2,
        Both = 3,
    }

    public Label Text { get; }

    /// <summary>Whether the text fills the box, or keeps its own size in the middle of it.</summary>
    public bool ResizeTextObject
    {
        get => Text.Anchor == Anchor.Fill;
        init => Text.Anchor = value ? Anchor.Fill : Anchor.Center;
    }

    public Vector2 MinSize { get; set => SetLayout(ref field, value); }

    public Vector2 MaxSize { get; set => SetLayout(ref field, value); } = new(1000, float.PositiveInfinity);

    /// <summary>Along an axis that it doesn't control, the box takes the room it is given.</summary>
    public Mode ControlAxes { get; set => SetLayout(ref field, value); } = Mode.Both;

    /// <summary>Measures now, without waiting for the end of the frame.</summary>
    public void Refresh()
    {
        InvalidateLayout();
        World.UpdateLayout();
    }

    protected override Vector2 MeasureContent(Vector2 available)
    {
        var (minX, maxX) = Range(Mode.Horizontal, MinSize.X, MaxSize.X, available.X);
        var (minY, maxY) = Range(Mode.Vertical, MinSize.Y, MaxSize.Y, available.Y);
        var max = new Vector2(maxX, maxY);
        return Vector2.Clamp(Text.Measure(max), new Vector2(minX, minY), max);
    }

    private (float Min, float Max) Range(Mode axis, float min, float max, float given) =>
        ControlAxes.HasFlag(axis) || !float.IsFinite(given) ? (min, Math.Max(min, Math.Min(max, given))) : (given, given);
}
