using Svg.Skia;

namespace Zintaro.Stage;

/// <summary>A vector picture. It is read on first use and kept as a bitmap for each size it is shown at.</summary>
public sealed class Sprite(Func<Stream> openSvg)
{
    private const int MostBitmaps = 12;
    private const int WidestBitmap = 4096;

    private static readonly SKSamplingOptions theSampling = new(SKFilterMode.Linear);
    private static readonly SKPaint thePaint = new();

    private readonly Dictionary<int, SKImage> theBitmaps = [];
    private SKSvg? theSvg;

    public Vector2 Size => new(Picture.CullRect.Width, Picture.CullRect.Height);

    private SKPicture Picture
    {
        get
        {
            if (theSvg is null)
            {
                using var stream = openSvg();
                theSvg = SKSvg.CreateFromStream(stream);
            }

            return theSvg.Picture ?? throw new InvalidDataException("The sprite is no SVG picture.");
        }
    }

    /// <summary>Draws the picture centred in a rectangle, as large as fits.</summary>
    public void Draw(Painter painter, SKRect room, SKColor? tint = null)
    {
        var rect = room.AspectFit(new SKSize(Size.X, Size.Y));
        if (rect.Width <= 0)
            return;
        var color = tint ?? SKColors.White;
        using var filter = color.WithAlpha(255) == SKColors.White
            ? null
            : SKColorFilter.CreateBlendMode(color.WithAlpha(255), SKBlendMode.Modulate);
        thePaint.Color = color.Faded(painter.Alpha);
        thePaint.ColorFilter = filter;
        painter.Canvas.DrawImage(Bitmap(WidthInPixels(painter, rect.Width)), rect, theSampling, thePaint);
    }

    /// <summary>A new bitmap of the picture, which the caller owns.</summary>
    public SKImage Rasterize(int width)
    {
        var height = Math.Max(1, (int)MathF.Round(width * Size.Y / Size.X));
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Scale(width / Size.X, height / Size.Y);
        surface.Canvas.DrawPicture(Picture);
        return surface.Snapshot();
    }

    // Exact at rest. While a tween scales it, a few sizes serve, so that no frame has to rasterise.
    private static int WidthInPixels(Painter painter, float width)
    {
        var matrix = painter.Canvas.TotalMatrix;
        var zoom = new Vector2(matrix.ScaleX, matrix.SkewY).Length() / (World.PixelsPerUnit * painter.Resolution);
        var step = zoom > 1.3f ? MathF.Ceiling(zoom) : zoom is < 0.55f and > 0.2f ? 0.55f : 1;
        return Math.Clamp((int)MathF.Round(width * World.PixelsPerUnit * step), 1, WidestBitmap);
    }

    private SKImage Bitmap(int width)
    {
        if (theBitmaps.TryGetValue(width, out var bitmap))
            return bitmap;
        if (theBitmaps.Count == MostBitmaps)
        {
            foreach (var stale in theBitmaps.Values)
                stale.Dispose();
            theBitmaps.Clear();
        }

        return theBitmaps[width] = Rasterize(width);
    }
}
