namespace Zintaro.Stage;

// Layout runs in two passes: an object is asked how much room it wants, then told which room it gets.
public partial class SceneObject
{
    private (Vector2 Available, Vector2 Wanted)? theMeasure;
    private SKRect? theArrangedSlot;

    /// <summary>A fixed width; without one the object stretches or fits its content, as its anchor says.</summary>
    public float? Width { get; set => SetLayout(ref field, value); }

    public float? Height { get; set => SetLayout(ref field, value); }

    /// <summary>Sets both sides at once.</summary>
    public float Square
    {
        set => Width = Height = value;
    }

    public float MinWidth { get; set => SetLayout(ref field, value); }

    public float MinHeight { get; set => SetLayout(ref field, value); }

    public float MaxWidth { get; set => SetLayout(ref field, value); } = float.PositiveInfinity;

    public float MaxHeight { get; set => SetLayout(ref field, value); } = float.PositiveInfinity;

    public Anchor Anchor { get; set => SetLayout(ref field, value); }

    public Insets Margin { get; set => SetLayout(ref field, value); }

    public Insets Padding { get; set => SetLayout(ref field, value); }

    /// <summary>In a row or column: this object's share of the room that the others leave.</summary>
    public float Grow { get; set => SetLayout(ref field, value); }

    /// <summary>A floating object takes no room in its parent and anchors to the parent's outer edges, as a badge does.</summary>
    public bool Floating { get; set => SetLayout(ref field, value); }

    /// <summary>The place that the layout gave this object, in its parent's units.</summary>
    public SKRect Rect { get; private set; }

    public Vector2 Size => new(Rect.Width, Rect.Height);

    /// <summary>The object's own rectangle in its own units: the origin is its top left corner, and y runs down.</summary>
    public SKRect Bounds => SKRect.Create(Rect.Width, Rect.Height);

    /// <summary>The children that take room.</summary>
    protected IEnumerable<SceneObject> LaidOutChildren => theChildren.Where(child => child is { Active: true, Floating: false });

    public void InvalidateLayout()
    {
        Invalidate();
        for (var current = this; current is not null; current = current.Parent)
        {
            current.theMeasure = null;
            current.theArrangedSlot = null;
            if (!current.Active)
                break;
        }
    }

    /// <summary>The room this object wants, margins included. Either side of what is available may be infinite.</summary>
    public Vector2 Measure(Vector2 available)
    {
        if (theMeasure is { } known && known.Available == available)
            return known.Wanted;
        var room = Limit(available - Margin.Size);
        var size = Width is null || Height is null
            ? Limit(MeasureContent(Vector2.Max(room - Padding.Size, Vector2.Zero)) + Padding.Size)
            : room;
        theMeasure = (available, size + Margin.Size);
        return size + Margin.Size;
    }

    /// <summary>Places this object, by its margins and anchor, in a slot of its parent.</summary>
    public void Arrange(SKRect slot)
    {
        if (theArrangedSlot == slot)
            return;
        theArrangedSlot = slot;
        var room = Margin.Shrink(slot);
        var wanted = Anchor == Anchor.Fill ? default : Measure(new Vector2(slot.Width, slot.Height)) - Margin.Size;
        var size = Limit(new Vector2(
            Anchor.X == Align.Stretch ? room.Width : wanted.X,
            Anchor.Y == Align.Stretch ? room.Height : wanted.Y));
        var rect = SKRect.Create(
            room.Left + (room.Width - size.X) * Anchor.Lead(Anchor.X),
            room.Top + (room.Height - size.Y) * Anchor.Lead(Anchor.Y),
            size.X,
            size.Y);

        // A neighbour's change, which has asked for the frame, may have moved it.
        if (rect != Rect)
        {
            Rect = rect;
            MarkChanged();
        }

        ArrangeContent(Padding.Shrink(Bounds));
        foreach (var child in theChildren.Where(child => child is { Active: true, Floating: true }))
            child.Arrange(Bounds);
    }

    protected virtual Vector2 MeasureContent(Vector2 available) =>
        LaidOutChildren.Aggregate(Vector2.Zero, (largest, child) => Vector2.Max(largest, child.Measure(available)));

    protected virtual void ArrangeContent(SKRect content)
    {
        foreach (var child in LaidOutChildren)
            child.Arrange(content);
    }

    /// <summary>The setter of a property that the layout depends on.</summary>
    protected void SetLayout<T>(ref T storage, T value)
    {
        if (EqualityComparer<T>.Default.Equals(storage, value))
            return;
        storage = value;
        InvalidateLayout();
    }

    private Vector2 Limit(Vector2 size) => new(
        Width ?? Math.Max(MinWidth, Math.Min(size.X, MaxWidth)),
        Height ?? Math.Max(MinHeight, Math.Min(size.Y, MaxHeight)));
}
