namespace Tavrin;

/// <summary>The backdrop of the whole window: a gradient, and a pale circle that opens behind the board.</summary>
public sealed class Background : SceneObject
{
    private const float ChangeInSec = 1;
    private const float CircleRadius = 760;

    private bool theIsInitialized;
    private Tween? theColorTween;
    private Tween? theCircleTween;

    public BackgroundColors Colors { get; private set => SetLook(ref field, value); } = Theme.Dusk;

    public float Circle { get; private set => SetLook(ref field, value); }

    public void SetColors(UIScreen screen)
    {
        theColorTween?.Stop();
        Colors = screen.BackgroundColors;
    }

    public void AnimateColors(UIScreen screen)
    {
        var from = Colors;
        theColorTween?.Stop();
        if (theIsInitialized)
            theColorTween = this.Tween().Value(0, 1, ChangeInSec, t => Colors = from.Mix(screen.BackgroundColors, t));
        else
            SetColors(screen);
        theIsInitialized = true;
    }

    public void SetCircleValue(float value)
    {
        theCircleTween?.Stop();
        theCircleTween = this.Tween().Value(Circle, value, ChangeInSec, circle => Circle = circle);
    }

    protected override void Draw(Painter painter)
    {
        // Coloured corners fill a window in half the time that a gradient shader takes without a graphics card.
        var (right, middle, bottom) = (Size.X, Size.Y / 2, Size.Y);
        painter.Canvas.DrawVertices(
            SKVertexMode.TriangleStrip,
            [new(0, 0), new(right, 0), new(0, middle), new(right, middle), new(0, bottom), new(right, bottom)],
            [Colors.Top, Colors.Top, Colors.Middle, Colors.Middle, Colors.Bottom, Colors.Bottom],
            painter.Fill(Theme.White));
        if (Circle > 0)
            painter.Canvas.DrawCircle(Size.X / 2, Size.Y * 0.575f, CircleRadius * Circle, painter.Fill(Theme.White.Faded(0.06f)));
    }
}
