namespace Zintaro.Stage;

/// <summary>
/// Fills the whole window with its own version of what lies behind it. The frame then starts at the pane, which has the rest
/// drawn at whatever resolution it needs.
/// </summary>
public abstract class Pane : SceneObject
{
    private static Pane? theLive;

    private SKSurface? theBehind;
    private Vector2 theBehindFor;

    internal static Pane? Covering => theLive is { IsCovering: true } ? theLive : null;

    protected abstract bool IsCovering { get; }

    protected override void OnEnable() => theLive = this;

    // The surface is kept while the pane is hidden: made anew, it would weigh on the first frame that shows the pane again.
    protected override void OnDisable()
    {
        if (theLive == this)
            theLive = null;
    }

    protected override void OnDestroy()
    {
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
    /// All that lies behind the pane, at this many pixels, in the top-left corner of a surface that the pane keeps and draws
    /// anew at the next call. The surface is made as large as the room, so that later calls that ask for other sizes within it
    /// make no new one.
    /// </summary>
    protected SKSurface DrawBehind(Painter painter, SKSizeI pixels, SKSizeI room)
    {
        pixels = new SKSizeI(Math.Max(1, pixels.Width), Math.Max(1, pixels.Height));
        room = new SKSizeI(Math.Max(pixels.Width, room.Width), Math.Max(pixels.Height, room.Height));
        var window = World.Size * World.PixelsPerUnit;
        if (theBehind is null || theBehind.Context?.Handle != painter.Surface.Context?.Handle || theBehindFor != window
            || theBehind.Canvas.DeviceClipBounds.Width < pixels.Width || theBehind.Canvas.DeviceClipBounds.Height < pixels.Height)
        {
            theBehind?.Dispose();
            (theBehind, theBehindFor) = (painter.Surface.CreateSimilar(room.Width, room.Height), window);
        }

        var canvas = theBehind.Canvas;
        var saved = canvas.Save();
        canvas.ClipRect(SKRect.Create(pixels.Width, pixels.Height));
        canvas.Clear(SKColors.Black);
        var scale = new Vector2(pixels.Width, pixels.Height) / World.Size;
        canvas.Scale(scale);
        var resolution = scale.X / World.PixelsPerUnit;
        World.Root.Render(new Painter(theBehind, canvas, 1) { Resolution = resolution, Pane = this, IsBehindPane = true });
        canvas.RestoreToCount(saved);
        return theBehind;
    }
}
