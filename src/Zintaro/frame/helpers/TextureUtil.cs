namespace Tavrin;

/// <summary>Scales, crops and turns pictures. The rows are shared out over the processors.</summary>
public static class TextureUtil
{
    /// <summary>Changes the size of the texture itself.</summary>
    public static void Scale(Texture texture, int newWidth, int newHeight, bool useBilinear)
    {
        var source = new Pixels(texture);
        var scaled = useBilinear ? source.Bilinear(newWidth, newHeight) : source.Nearest(newWidth, newHeight);
        texture.SetPixels(newWidth, newHeight, Paint(newWidth, newHeight, scaled));
    }

    /// <summary>A new square picture: the shorter side is scaled to the size, and the middle of the longer one is kept.</summary>
    public static Texture Resize(Texture source, int targetSize)
    {
        // In whole numbers, as a rounded ratio can leave the shorter side a pixel short.
        long shorterSide = Math.Min(source.Width, source.Height);
        var width = (long)targetSize * source.Width / shorterSide;
        var height = (long)targetSize * source.Height / shorterSide;
        var (left, bottom) = ((width - targetSize) / 2, (height - targetSize) / 2);

        // Only the square is worked out. Scaled whole, a long thin picture would not fit in memory.
        var pixels = new Pixels(source);
        var scaled = shorterSide == targetSize ? pixels.Nearest(width, height) : pixels.Bilinear(width, height);
        return new Texture(targetSize, targetSize, Paint(targetSize, targetSize, (x, y) => scaled(left + x, bottom + y)));
    }

    /// <summary>A new picture of the same size, turned anticlockwise about its centre. What has no source is clear.</summary>
    public static Texture Rotate(Texture texture, int angleDegrees)
    {
        var source = new Pixels(texture);
        var (width, height) = (texture.Width, texture.Height);
        var (sin, cos) = double.SinCosPi(angleDegrees / 180.0);
        return new Texture(width, height, Paint(width, height, (x, y) =>
        {
            var (dx, dy) = (x - width / 2, y - height / 2);
            var row = (int)(cos * dy - sin * dx + height / 2);
            var column = (int)(sin * dy + cos * dx + width / 2);
            return column >= 0 && column < width && row >= 0 && row < height ? source[column, row] : SKColors.Empty;
        }));
    }

    private static SKColor[] Paint(int width, int height, Sampler sampler)
    {
        var colors = new SKColor[width * height];
        Parallel.For(0, height, y =>
        {
            var row = colors.AsSpan((height - 1 - y) * width, width);
            for (var x = 0; x < width; x++)
                row[x] = sampler(x, y);
        });
        return colors;
    }

    /// <summary>The colour of a picture's pixel, with rows counted from the bottom.</summary>
    private delegate SKColor Sampler(long x, long y);

    /// <summary>A texture's pixels, with rows counted from the bottom. Past the last row or column, that one repeats.</summary>
    private sealed class Pixels(Texture texture)
    {
        private readonly SKColor[] theColors = texture.GetPixels();
        private readonly int theWidth = texture.Width;
        private readonly int theHeight = texture.Height;

        public SKColor this[long x, long y] => theColors[Math.Max(theHeight - 1 - y, 0) * theWidth + Math.Min(x, theWidth - 1)];

        public Sampler Nearest(long width, long height) => (x, y) => this[x * theWidth / width, y * theHeight / height];

        public Sampler Bilinear(long width, long height) => (x, y) =>
        {
            var (column, restX) = Math.DivRem(x * (theWidth - 1), width);
            var (row, restY) = Math.DivRem(y * (theHeight - 1), height);
            var lower = this[column, row].Mix(this[column + 1, row], (float)restX / width);
            var upper = this[column, row + 1].Mix(this[column + 1, row + 1], (float)restX / width);
            return lower.Mix(upper, (float)restY / height);
        };
    }
}
