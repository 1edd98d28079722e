namespace Zintaro.Stage;

/// <summary>
/// A window onto content that is longer than it, moved by dragging or the wheel. It coasts after a fling and springs back
/// from its ends. Shorter content is stretched to fill it.
/// </summary>
public class ScrollList : SceneObject, IDragTarget
{
    private const float WheelStep = 190;
    private const float FrictionPerSec = 3.2f;
    private const float GlidePerSec = 14;
    private const float StretchResistance = 0.5f;
    private const float SlowestCoast = 30;

    private readonly Axis theAxis;
    private float theDragOffset;
    private float theVelocity;
    private float? theGoal;
    private float theThumbAlpha;

    public ScrollList(Axis axis = Axis.Vertical)
    {
        theAxis = axis;
        ClipsChildren = true;
        Content = Add(new SceneObject());
    }

    public event Action? Scrolled;

    /// <summary>The object that moves. Give it its child through <see cref="Body"/>.</summary>
    public SceneObject Content { get; }

    public SceneObject Body
    {
        init => Content.Add(value);
    }

    /// <summary>How far the content is scrolled; below 0 or above <see cref="MaxOffset"/> when pulled past an end.</summary>
    public float Offset
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Content.Position = theAxis.Vector(-value, 0);
            Scrolled?.Invoke();
        }
    }

    public float MaxOffset => Math.Max(0, theAxis.Along(Content.Size + Padding.Size - Size));

    public bool IsDragged { get; private set; }

    /// <summary>How far before its start the list comes to rest, as it does while a refresh runs.</summary>
    public float HeldOpen { get; set; }

    /// <summary>Whether it can be pulled although all of its content fits.</summary>
    public bool AlwaysStretches { get; init; }

    /// <summary>The colour of the bar that shows the position while the list moves.</summary>
    public SKColor ThumbColor { get; init; } = SKColors.White.Faded(0.35f);

    private float RestingOffset => Math.Clamp(theGoal ?? Offset, -HeldOpen, MaxOffset);

    public void ScrollTo(float offset, bool animated = true)
    {
        (theGoal, theVelocity) = (offset, 0);
        if (animated)
            return;
        World.UpdateLayout();
        Offset = RestingOffset;
    }

    /// <summary>Scrolls just far enough to show an object of the content.</summary>
    public void Reveal(SceneObject item, float margin = 24)
    {
        var start = theAxis.Along(Content.ToLocal(item.ToWorld(Vector2.Zero)) + new Vector2(Padding.Left, Padding.Top));
        var end = start + theAxis.Along(item.Size);
        ScrollTo(Math.Min(Math.Max(Offset, end + margin - theAxis.Along(Size)), start - margin));
    }

    public virtual bool AcceptsDrag(Vector2 direction) => MaxOffset > 0 || AlwaysStretches;

    public virtual void OnDragBegin() => (IsDragged, theDragOffset, theGoal, theVelocity) = (true, Offset, null, 0);

    public void OnDrag(Vector2 delta)
    {
        theDragOffset -= theAxis.Along(delta);
        Offset = float.Lerp(Math.Clamp(theDragOffset, 0, MaxOffset), theDragOffset, StretchResistance);
    }

    public virtual void OnDragEnd(Vector2 velocity) => (IsDragged, theVelocity) = (false, -theAxis.Along(velocity));

    public virtual bool OnWheel(Vector2 notches)
    {
        var turn = theAxis.Along(notches) != 0 ? theAxis.Along(notches) : theAxis == Axis.Horizontal ? notches.Y : 0;
        var goal = Math.Clamp(RestingOffset + turn * WheelStep, 0, MaxOffset);
        if (IsDragged || goal == RestingOffset)
            return false;
        ScrollTo(goal);
        return true;
    }

    protected override void Update()
    {
        var before = Offset;
        if (!IsDragged)
            Coast();
        SetLook(ref theThumbAlpha, Offset != before || IsDragged ? 2 : Math.Max(0, theThumbAlpha - 3 * Time.Delta));
    }

    protected override Vector2 MeasureContent(Vector2 available) => Vector2.Min(available, MeasureWhole(available));

    protected override void ArrangeContent(SKRect content)
    {
        var room = new Vector2(content.Width, content.Height);
        Content.Arrange(theAxis.Slice(content, 0, Math.Max(theAxis.Along(room), theAxis.Along(MeasureWhole(room)))));
    }

    protected override void DrawChildren(Painter painter)
    {
        base.DrawChildren(painter);
        if (theAxis != Axis.Vertical || theThumbAlpha <= 0 || MaxOffset <= 0)
            return;
        var length = Math.Max(80, Size.Y * Size.Y / (Size.Y + MaxOffset));
        var top = (Size.Y - length) * Math.Clamp(Offset / MaxOffset, 0, 1);
        var color = ThumbColor.Faded(Math.Min(1, theThumbAlpha));
        painter.Canvas.DrawRoundRect(Size.X - 16, top, 9, length, 5, 5, painter.Fill(color));
    }

    private Vector2 MeasureWhole(Vector2 room) => Content.Measure(theAxis.Vector(float.PositiveInfinity, theAxis.Across(room)));

    private void Coast()
    {
        var rest = RestingOffset;
        if (Math.Abs(rest - Offset) > 0.5f)
        {
            theVelocity = 0;
            Offset = float.Lerp(rest, Offset, MathF.Exp(-GlidePerSec * Time.Delta));
        }
        else if (Math.Abs(theVelocity) > SlowestCoast)
        {
            Offset += theVelocity * Time.Delta;
            theVelocity *= MathF.Exp(-FrictionPerSec * Time.Delta);
        }
        else
        {
            (Offset, theGoal) = (rest, null);
        }
    }
}
