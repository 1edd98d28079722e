namespace Zintaro.Stage;

/// <summary>
/// Fills the whole window with its own version of what lies behind it. The frame then starts at the pane, which has the rest
/// drawn at whatever resolution it needs.
/// </summary>
public abstract class Pane : SceneObject
{
    private static Pane? theLive;

    internal static Pane? Covering => theLive is { IsCovering: true } ? theLive : null;

    protected abstract bool IsCovering { get; }

    protected override void OnEnable() => theLive = this;

    protected override void OnDisable()
    {
        if (theLive == this)
            theLive = null;
    }

    /// <summary>A new surface with all that lies behind the pane, at a share of the window's resolution.</summary>
    protected SKSurface DrawBehind(Painter painter, float resolution)
    {
        var pixels = Vector2.Max(Vector2.Round(World.Size * World.PixelsPerUnit * resolution), Vector2.One);
        var surface = painter.Surface.CreateSimilar((int)pixels.X, (int)pixels.Y);
        surface.Canvas.Clear(SKColors.Black);
        surface.Canvas.Scale(pixels / World.Size);
        World.Root.Render(new Painter(surface, surface.Canvas, 1) { Resolution = resolution, Pane = this, IsBehindPane = true });
        return surface;
    }
}
