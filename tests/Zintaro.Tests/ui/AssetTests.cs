/*
 * Checks the pictures and sounds embedded in the game's assembly against the code that uses them.
 * Paths lists the resources of one kind, and AssertDraws renders a sprite to prove that it shows
 * something. Catalogue entries are found by reflection and sound names by searching the source
 * text, so new ones are covered without a change here.
 */
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Zintaro.Tests;

public sealed class AssetTests
{
    [Fact]
    public void EveryPictureLoadsAndDrawsSomething() =>
        Assert.All(Paths(".svg"), path => AssertDraws(new Sprite(() => Assets.Require(path))));

    // Sprites load on first use, so a misspelt name would otherwise show only on the screen that needs it.
    [Fact]
    public void EveryCatalogueEntryHasItsPicture()
    {
        Type[] catalogues = [typeof(Icons), typeof(Illustrations), typeof(AvatarItemArt)];

        // The properties are static, hence the null target. One that holds no Sprite becomes null
        // and fails in AssertDraws.
        Assert.All(catalogues.SelectMany(type => type.GetProperties()), entry => AssertDraws(entry.GetValue(null) as Sprite));
        Assert.All(Enumerable.Range(1, 19), number => AssertDraws(AvatarItemArt.For($"ai{number}")));
        Assert.All(["en", "nl", "fr", "de", "it", "es", "pt"], key => AssertDraws(Flags.For(key)));
        Assert.Null(AvatarItemArt.For("ai20"));
    }

    [Fact]
    public void EverySoundLoadsAndNeitherClicksNorClips() =>
        Assert.All(Paths(".wav"), path =>
        {
            using var wave = Assets.Require(path);
            var samples = SoundClip.FromWave(path, wave).Samples;

            // A sound that starts or ends away from zero makes the speaker jump, which is heard as
            // a click.
            Assert.Equal((0, 0), (samples[0], samples[^1]));
            // The peak must be audible yet stay below the 16-bit limit of 32767. The cast comes
            // first because -32768 has no positive 16-bit counterpart.
            Assert.InRange(samples.Max(sample => Math.Abs((int)sample)), 1000, 30000);
        });

    [Fact]
    public void TheCodeNamesEverySoundAndNoOther()
    {
        var code = string.Concat(Sources.Read());
        // The pattern takes the rest of the line after Play( and collects all quoted words in it,
        // so a choice between two names yields both. UISounds leads to the folder Sounds/UI,
        // GameSounds to Sounds/Game.
        var played = Regex.Matches(code, @"\b(UI|Game)Sounds\.Play\((.*)").SelectMany(call =>
            Regex.Matches(call.Groups[2].Value, @"""(\w+)""").Select(name => $"Sounds/{call.Groups[1]}/{name.Groups[1]}.wav"));
        // These names carry a word length from 3 up to MaxWordSize, so they are listed here
        // instead of being sought as literals.
        var byLength = Enumerable.Range(3, GameSettings.MaxWordSize - 2).Select(size => $"Sounds/Game/play_word_{size}.wav");

        Assert.Empty(played.Concat(byLength).Except(Paths(".wav")));
        var names = Paths(".wav").Except(byLength).Select(Path.GetFileNameWithoutExtension);
        // The reverse check is looser: a sound counts as used if its name stands in quotes
        // anywhere in the code.
        Assert.DoesNotContain(names, name => !code.Contains($"\"{name}\""));
    }

    private static string[] Paths(string extension)
    {
        var all = typeof(Assets).Assembly.GetManifestResourceNames();
        var paths = Array.FindAll(all, path => Path.GetExtension(path) == extension);
        // Assert.All passes on an empty list, so without this a wrong extension would make the
        // tests succeed unseen.
        Assert.NotEmpty(paths);
        return paths;
    }

    private static void AssertDraws(Sprite? sprite)
    {
        Assert.NotNull(sprite);
        using var image = sprite.Rasterize(96);
        using var bitmap = SKBitmap.FromImage(image);
        // One fully opaque pixel is enough; a blank or merely faint picture fails.
        Assert.Contains(bitmap.Pixels, pixel => pixel.Alpha == 255);
    }
}
