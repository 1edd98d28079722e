namespace Zintaro.Stage;

// Position, scale, rotation and alpha apply after the layout, so animating them moves nothing else.
public partial class SceneObject
{
    // How far an object may draw beyond its rectangle and still be skipped safely when that is out of sight.
    private const float Overhang = 120;

    /// <summary>The offset from the place that the layout gave.</summary>
    public Vector2 Position { get; set => SetLook(ref field, value); }

    public Vector2 Scale { get; set => SetLook(ref field, value); } = Vector2.One;

    /// <summary>In degrees, clockwise.</summary>
    public float Rotation { get; set => SetLook(ref field, value); }

    /// <summary>The point that scaling and turning leave in place, as a fraction of the size.</summary>
    public Vector2 Pivot { get; set => SetLook(ref field, value); } = new(0.5f);

    public float Alpha { get; set => SetLook(ref field, value); } = 1;

    /// <summary>Cuts off children, and their touches, at this object's edges.</summary>
    public bool ClipsChildren { get; set => SetLook(ref field, value); }

    public SKMatrix LocalToWorld => Parent is null ? LocalToParent : Parent.LocalToWorld.PreConcat(LocalToParent);

    public SKRect WorldRect => LocalToWorld.MapRect(Bounds);

    private SKMatrix LocalToParent
    {
        get
        {
            var origin = new Vector2(Rect.Left, Rect.Top) + Position;
            if (Scale == Vector2.One && Rotation == 0)
                return SKMatrix.CreateTranslation(origin.X, origin.Y);
            var pivot = Pivot * Size;
            return SKMatrix.CreateTranslation(origin.X + pivot.X, origin.Y + pivot.Y)
                .PreConcat(SKMatrix.CreateRotationDegrees(Rotation))
                .PreConcat(SKMatrix.CreateScaleTranslation(Scale.X, Scale.Y, -pivot.X * Scale.X, -pivot.Y * Scale.Y));
        }
    }

    public Vector2 ToWorld(Vector2 local) => LocalToWorld.MapPoint(local);

    public Vector2 ToLocal(Vector2 world) => LocalToWorld.TryInvert(out var inverse) ? inverse.MapPoint(world) : Size / 2;

    /// <summary>When this object's own picture last changed, in the order of <see cref="World.LastChange"/>.</summary>
    internal long LookChangedAt { get; private set; }

    /// <summary>When the picture of this object or of anything below it last changed.</summary>
    internal long TreeChangedAt { get; private set; }

    /// <summary>Asks for a new frame to be drawn.</summary>
    public void Invalidate()
    {
        if (!IsLive)
            return;
        World.NeedsDraw = true;
        MarkChanged();
    }

    /// <summary>Draws this object, under its children, in its own units.</summary>
    protected virtual void Draw(Painter painter)
    {
    }

    protected virtual void DrawChildren(Painter painter)
    {
        var way = painter.Pane?.Lineage().FirstOrDefault(item => item.Parent == this);
        foreach (var child in way is null ? theChildren : OnThisSideOfPane(painter, way))
        {
            if (child.Active && !(SkipsHiddenChildren && child.IsOutOfSight(painter.Canvas)))
                child.Render(child == way ? painter : painter with { Pane = null });
        }
    }

    /// <summary>The setter of a property that only changes the picture.</summary>
    protected void SetLook<T>(ref T storage, T value)
    {
        if (EqualityComparer<T>.Default.Equals(storage, value))
            return;
        storage = value;
        Invalidate();
    }

    /// <summary>Notes a change of this object's picture, and of its parents' pictures, without asking for a frame.</summary>
    internal void MarkChanged()
    {
        var change = World.NextChange();
        LookChangedAt = change;
        for (var current = this; current is not null; current = current.Parent)
            current.TreeChangedAt = change;
    }

    internal void Render(Painter painter)
    {
        if (Alpha <= 0 || Scale.X == 0 || Scale.Y == 0)
            return;
        painter = painter with { Alpha = painter.Alpha * Math.Min(Alpha, 1) };
        var saved = painter.Canvas.Save();
        try
        {
            painter.Canvas.Concat(LocalToParent);
            Draw(painter);
            if (ClipsChildren)
                painter.Canvas.ClipRect(Bounds);
            DrawChildren(painter);
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }

        painter.Canvas.RestoreToCount(saved);
    }

    private bool SkipsHiddenChildren => ClipsChildren || Parent is { SkipsHiddenChildren: true };

    /// <summary>The child on the way to the pane has parts on both sides; the pane itself is in front.</summary>
    private ReadOnlySpan<SceneObject> OnThisSideOfPane(Painter painter, SceneObject way) => painter.IsBehindPane
        ? theChildren.AsSpan(0, way.SiblingIndex + (way == painter.Pane ? 0 : 1))
        : theChildren.AsSpan(way.SiblingIndex);

    private bool IsOutOfSight(SKCanvas canvas) =>
        canvas.QuickReject(SKRect.Inflate(LocalToParent.MapRect(Bounds), Overhang, Overhang));
}
