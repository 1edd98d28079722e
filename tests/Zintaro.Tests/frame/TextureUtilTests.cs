/*
 * Checks resizing, scaling and turning of textures pixel by pixel. Draw paints a picture from a
 * function of the coordinates, and Position puts those coordinates into red and green, so a result
 * pixel tells where it came from. Resize and Rotate return a new texture, whereas Scale changes
 * the one it is given.
 */
using SkiaSharp;

namespace Zintaro.Tests;

public sealed class TextureUtilTests
{
    /// <summary>
    /// The odd and extreme shapes bring out rounding faults. With a single colour throughout, any
    /// pixel left unfilled or mixed with something from outside the picture shows up.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 20_000)]
    [InlineData(49, 49)]
    [InlineData(161, 3)]
    [InlineData(777, 1031)]
    public void AnyPictureScalesAndResizesToExactlyTheAskedSize(int width, int height)
    {
        using var picture = Draw(width, height, (_, _) => SKColors.Teal);

        using var square = TextureUtil.Resize(picture, 512);
        Assert.Equal((512, 512), (square.Width, square.Height));
        Assert.Equal([SKColors.Teal], square.GetPixels().Distinct());

        foreach (var useBilinear in (bool[])[true, false])
        {
            using var scaled = Draw(width, height, (_, _) => SKColors.Teal);
            TextureUtil.Scale(scaled, 7, 3, useBilinear);
            Assert.Equal(Enumerable.Repeat(SKColors.Teal, 21), scaled.GetPixels());
        }
    }

    /// <summary>
    /// The short side already has the asked 128 pixels, so nothing is blended and the pixels can be
    /// compared exactly. The long side loses (256 - 128) / 2 = 64 at either end.
    /// </summary>
    [Theory]
    [InlineData(256, 128, 64, 0)]
    [InlineData(128, 256, 0, 64)]
    public void ResizingKeepsTheMiddleUpright(int width, int height, int left, int top)
    {
        using var picture = Draw(width, height, Position);
        using var square = TextureUtil.Resize(picture, 128);

        Assert.Equal(Position(left, top), square.GetPixels()[0]);
        Assert.Equal(Position(left + 127, top + 127), square.GetPixels()[^1]);
    }

    /// <summary>
    /// Bilinear steps are (2 - 1) / 4 of a pixel, so red rises by 50 and stops at 150, short of the
    /// right pixel's 200. Otherwise the source index is x * 2 / 4 rounded down: 0, 0, 1, 1.
    /// </summary>
    [Theory]
    [InlineData(true, new byte[] { 0, 50, 100, 150 })]
    [InlineData(false, new byte[] { 0, 0, 200, 200 })]
    public void ScalingBlendsNeighboursOnlyWhenBilinear(bool useBilinear, byte[] reds)
    {
        using var picture = Draw(2, 1, (x, _) => Position(x * 200, 0));

        TextureUtil.Scale(picture, 4, 1, useBilinear);

        Assert.Equal(reds, picture.GetPixels().Select(color => color.Red));
    }

    [Fact]
    public void AQuarterTurnIsAnticlockwiseAndLeavesClearWhatHasNoSource()
    {
        using var picture = Draw(5, 3, Position);
        using var turned = TextureUtil.Rotate(picture, 90);

        // The size stays 5 by 3 and the centre is (2, 1). Column 3, one to the right of it,
        // becomes the row one above. Its three pixels cannot fill five, so the ends stay clear.
        Assert.Equal([SKColors.Empty, Position(3, 0), Position(3, 1), Position(3, 2), SKColors.Empty], turned.GetPixels()[..5]);
    }

    private static SKColor Position(int x, int y) => new((byte)x, (byte)y, 0);

    /// <summary>
    /// Pixels run row by row from the top, hence the remainder for x and the quotient for y.
    /// </summary>
    private static Texture Draw(int width, int height, Func<int, int, SKColor> color) =>
        new(width, height, [.. Enumerable.Range(0, width * height).Select(index => color(index % width, index / width))]);
}
