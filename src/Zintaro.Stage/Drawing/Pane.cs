namespace Zintaro.Stage;

/// <summary>
/// Fills the whole window with its own version of what lies behind it. The frame then starts at the pane, which has the rest
/// drawn at whatever resolution it needs.
/// </summary>
public abstract class Pane : SceneObject
{
    private static Pane? theLive;

    private SKSurface? theBehind;

    internal static Pane? Covering => theLive is { IsCovering: true } ? theLive : null;

    protected abstract bool IsCovering { get; }

    protected override void OnEnable() => theLive = this;

    protected override void OnDisable()
    {
        if (theLive == this)
            theLive = null;
        theBehind?.Dispose();
        theBehind = null;
    }

    /// <summary>
    /// The last change to what lies behind the pane: the parts of its parents that are drawn before it, with their own looks. A
    /// picture of what lies behind holds until this moves on.
    /// </summary>
    protected long BehindChangedAt
    {
        get
        {
            var latest = 0L;
            for (SceneObject way = this; way.Parent is { } parent; way = parent)
            {
                latest = Math.Max(latest, parent.LookChangedAt);
                for (var below = 0; parent.Children[below] != way; below++)
                    latest = Math.Max(latest, parent.Children[below].TreeChangedAt);
            }

            return latest;
        }
    }

    /// <summary>
    /// All that lies behind the pane, at a share of the window's resolution, on a surface that the pane keeps and draws anew at
    /// the next call.
    /// </summary>
    protected SKSurface DrawBehind(Painter painter, float resolution)
    {
        var pixels = Vector2.Max(Vector2.Round(World.Size * World.PixelsPerUnit * resolution), Vector2.One);
        var (width, height) = ((int)pixels.X, (int)pixels.Y);
        if (theBehind is null || theBehind.Context?.Handle != painter.Surface.Context?.Handle
            || theBehind.Canvas.DeviceClipBounds.Size != new SKSizeI(width, height))
        {
            theBehind?.Dispose();
            theBehind = painter.Surface.CreateSimilar(width, height);
        }

        var surface = theBehind;
        var saved = surface.Canvas.Save();
        surface.Canvas.Clear(SKColors.Black);
        surface.Canvas.Scale(pixels / World.Size);
        World.Root.Render(new Painter(surface, surface.Canvas, 1) { Resolution = resolution, Pane = this, IsBehindPane = true });
        surface.Canvas.RestoreToCount(saved);
        return surface;
    }
}
