/*
 * Checks that JPEGs are written and read with the right way up and the right colours. A test
 * picture is encoded and decoded again, and CornersOf spells its corners as letters, from top left
 * by rows to bottom right. As JPEG changes colours slightly, they are compared roughly.
 */
namespace Zintaro.Stage.Tests;

public sealed class TextureTests
{
    private static readonly (char Name, SKColor Color)[] theCorners =
        [('R', SKColors.Red), ('G', SKColors.Lime), ('B', SKColors.Blue), ('W', SKColors.White)];

    [Theory]
    [InlineData(1, 64, "RGBW")]
    [InlineData(2, 64, "GRWB")]
    [InlineData(3, 64, "WBGR")]
    [InlineData(4, 64, "BWRG")]
    [InlineData(5, 32, "RBGW")]
    [InlineData(6, 32, "BRWG")]
    [InlineData(7, 32, "WGBR")]
    [InlineData(8, 32, "GWRB")]
    public void APhotoIsReadUprightHoweverItWasStored(byte orientation, int width, string corners)
    {
        // Four blocks of 32 × 16 in the order of the corners. Pixel 1100 is column 12 of row 17,
        // so 17 / 16 * 2 + 12 / 32 gives 2, the blue one.
        var pixels = Enumerable.Range(0, 64 * 32).Select(index => theCorners[index / 64 / 16 * 2 + index % 64 / 32].Color);
        using var stored = new Texture(64, 32, [.. pixels]);
        var jpeg = stored.EncodeJpeg();
        byte[] exif =
        [
            0xFF, 0xE1, 0, 34, .. "Exif\0\0MM"u8, 0, 42, 0, 0, 0, 8,
            0, 1, 1, 0x12, 0, 3, 0, 0, 0, 1, 0, orientation, 0, 0, 0, 0, 0, 0,
        ];

        // The orientation goes in right behind the two bytes that open a JPEG, ahead of the
        // picture's own segments.
        using var photo = Texture.Decode([.. jpeg[..2], .. exif, .. jpeg[2..]]);

        Assert.Equal((width, corners), (photo?.Width, CornersOf(photo)));
    }

    [Fact]
    public void WhatIsClearIsWhiteInAJpeg()
    {
        // New colours are all zero and thus fully transparent, which a JPEG can't store.
        using var clear = new Texture(8, 8, new SKColor[64]);
        using var read = Texture.Decode(clear.EncodeJpeg());

        Assert.Equal("WWWW", CornersOf(read));
    }

    private static string CornersOf(Texture? texture)
    {
        Assert.NotNull(texture);
        var pixels = texture.GetPixels();
        SKColor[] corners = [pixels[0], pixels[texture.Width - 1], pixels[^texture.Width], pixels[^1]];
        // A colour that matches no corner gives a null character, so the comparison fails instead
        // of throwing.
        return string.Concat(corners.Select(found => Array.Find(theCorners, corner => Rough(corner.Color) == Rough(found)).Name));
    }

    private static (bool, bool, bool) Rough(SKColor color) => (color.Red > 128, color.Green > 128, color.Blue > 128);
}
