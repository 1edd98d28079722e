namespace Zintaro.Stage;

/// <summary>
/// Draws children that never change from one bitmap. Worth it for what keeps turning or scaling: glyphs and round shapes are
/// otherwise rasterised anew in every frame.
/// </summary>
public class Baked : SceneObject
{
    private static readonly SKSamplingOptions theSampling = new(SKFilterMode.Linear);
    private static readonly SKPaint thePaint = new();

    private SKImage? theBitmap;
    private Vector2 theBakedSize;

    protected override void DrawChildren(Painter painter)
    {
        var pixels = Size * World.PixelsPerUnit;
        if (theBitmap is null || pixels != theBakedSize)
        {
            theBitmap?.Dispose();
            (theBitmap, theBakedSize) = (Bake(pixels), pixels);
        }

        var pixel = 1 / World.PixelsPerUnit;
        thePaint.Color = SKColors.White.Faded(painter.Alpha);
        painter.Canvas.DrawImage(
            theBitmap, SKRect.Create(-pixel, -pixel, theBitmap.Width * pixel, theBitmap.Height * pixel), theSampling, thePaint);
    }

    protected override void OnDestroy() => theBitmap?.Dispose();

    // A clear pixel all round keeps the edges smooth at any angle.
    private SKImage Bake(Vector2 pixels)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)pixels.X + 3, (int)pixels.Y + 3));
        surface.Canvas.Translate(1, 1);
        surface.Canvas.Scale(World.PixelsPerUnit);
        base.DrawChildren(new Painter(surface, surface.Canvas, 1));
        return surface.Snapshot();
    }
}
