/*
 * Holds one SKImage and replaces it whole when the pixels change. Decode builds it from an encoded
 * file through a bitmap and an upright redraw; the constructor and SetPixels build it from a
 * colour array through ToImage. Colour arrays, in or out, have the layout that ColorLayout names.
 * The texture owns its image, so SetPixels and Dispose end the life of the one it held.
 */
using System.Runtime.InteropServices;

namespace Zintaro.Stage;

/// <summary>A bitmap whose pixels can be read and replaced. Rows run from the top.</summary>
public sealed class Texture : IDisposable
{
    private const long MostPixels = 64_000_000;

    public Texture(int width, int height, ReadOnlySpan<SKColor> pixels) => Image = ToImage(width, height, pixels);

    private Texture(SKImage image) => Image = image;

    public SKImage Image { get; private set; }

    public int Width => Image.Width;

    public int Height => Image.Height;

    public bool IsDisposed { get; private set; }

    /// <summary>Reads a picture file and turns it upright. Null when it is no picture, cut short or absurdly large.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = file.IsEmpty ? null : SKCodec.Create(data);
        // The product is taken as a long because 70,000 by 70,000 would overflow an int, and it is
        // tested before the bitmap claims memory. Exactly 8000 by 8000 still passes.
        if (codec is null || (long)codec.Info.Width * codec.Info.Height is 0 or > MostPixels)
            return null;
        using var bitmap = new SKBitmap(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
            return null;
        // Being immutable lets the image share the bitmap's pixels instead of copying them.
        bitmap.SetImmutable();
        using var stored = SKImage.FromBitmap(bitmap);
        return new Texture(Upright(stored, codec.EncodedOrigin));
    }

    public SKColor[] GetPixels()
    {
        var info = ColorLayout(Width, Height);
        using var bitmap = new SKBitmap(info);
        // ReadPixels converts as it copies, so a decoded, premultiplied image also comes out as
        // plain SKColor values.
        Image.ReadPixels(info, bitmap.GetPixels());
        return MemoryMarshal.Cast<byte, SKColor>(bitmap.GetPixelSpan()).ToArray();
    }

    public void SetPixels(int width, int height, ReadOnlySpan<SKColor> pixels)
    {
        Image.Dispose();
        Image = ToImage(width, height, pixels);
    }

    /// <summary>What is clear comes out white.</summary>
    public byte[] EncodeJpeg(int quality = 75)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        surface.Canvas.Clear(SKColors.White);
        surface.Canvas.DrawImage(Image, 0, 0, SKSamplingOptions.Default);
        using var opaque = surface.Snapshot();
        using var data = opaque.Encode(SKEncodedImageFormat.Jpeg, quality);
        return data.ToArray();
    }

    public void Dispose()
    {
        IsDisposed = true;
        Image.Dispose();
    }

    /// <summary>
    /// SKColor is a 32-bit ARGB number, which lies in little-endian memory as B, G, R, A, so with
    /// this layout spans can be cast without converting a pixel.
    /// </summary>
    private static SKImageInfo ColorLayout(int width, int height) =>
        new(width, height, SKColorType.Bgra8888, SKAlphaType.Unpremul);

    private static SKImage ToImage(int width, int height, ReadOnlySpan<SKColor> pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height);
        return SKImage.FromPixelCopy(ColorLayout(width, height), MemoryMarshal.AsBytes(pixels));
    }

    private static SKImage Upright(SKImage stored, SKEncodedOrigin origin)
    {
        // Origins from LeftTop on lie on their side: 4000 by 3000 becomes 3000 by 4000.
        var (w, h) = origin >= SKEncodedOrigin.LeftTop ? (stored.Height, stored.Width) : (stored.Width, stored.Height);
        using var surface = SKSurface.Create(stored.Info.WithSize(w, h));
        // Each matrix maps stored points to upright ones. For RightTop, x' = w - y and y' = x: a
        // stored 4 by 3 picture has w = 3, so its top left corner lands at (3, 0), the top right.
        surface.Canvas.SetMatrix(origin switch
        {
            SKEncodedOrigin.TopRight => new Matrix3x2(-1, 0, 0, 1, w, 0).ToSkia(),
            SKEncodedOrigin.BottomRight => new Matrix3x2(-1, 0, 0, -1, w, h).ToSkia(),
            SKEncodedOrigin.BottomLeft => new Matrix3x2(1, 0, 0, -1, 0, h).ToSkia(),
            SKEncodedOrigin.LeftTop => new Matrix3x2(0, 1, 1, 0, 0, 0).ToSkia(),
            SKEncodedOrigin.RightTop => new Matrix3x2(0, 1, -1, 0, w, 0).ToSkia(),
            SKEncodedOrigin.RightBottom => new Matrix3x2(0, -1, -1, 0, w, h).ToSkia(),
            SKEncodedOrigin.LeftBottom => new Matrix3x2(0, -1, 1, 0, 0, h).ToSkia(),
            _ => SKMatrix.Identity,
        });
        surface.Canvas.DrawImage(stored, 0, 0, SKSamplingOptions.Default);
        return surface.Snapshot();
    }
}

file static class MatrixExtensions
{
    /// <summary>
    /// Matrix3x2 keeps its translation in the third row, SKMatrix in the third column, hence the
    /// swapped order.
    /// </summary>
    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
