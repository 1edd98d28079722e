/*
 * Checks a player's profile data and the avatar that shows it. ProfileData is built from cached
 * JSON and ages by the test's Clock, which Advance moves without waiting. The avatar is tested by
 * its letter, by the hue of a name, and by the pixel it really draws in a World rendered to a
 * small surface.
 */
using SkiaSharp;

namespace Zintaro.Tests;

public sealed class ProfileTests : UITest
{
    private const string Cached = """{"stats":{"win":2,"loss":1,"draw":0,"points":1234,"words":100},"avatar":{"id":"ai3"}}""";

    [Fact]
    public void StatisticsAndAppearanceAgeApart()
    {
        var profile = new ProfileData(JsonNode.Parse(Cached));
        Assert.Equal(Cached, profile.ToJson().ToJsonString());
        // 2 wins in 3 games are 66.7 percent and 1234 points over 100 words are 12.34; both are
        // rounded down. Cached data counts as expired from the start, so it can be shown but is
        // due for renewal.
        Assert.Equal((66, 12), (profile.Stats?.WinPercentage, profile.Stats?.AverageScore));
        Assert.Equal((true, true), (profile.AreStatsExpired, profile.IsAppearanceExpired));

        profile.UpdateStats(JsonNode.Parse(Cached));
        // Statistics last less than 30 minutes: still good at 29, expired at exactly 30. The
        // appearance, renewed in between, is then one minute old.
        Clock.Advance(TimeSpan.FromMinutes(29));
        profile.UpdateAppearance(JsonNode.Parse(Cached));
        Assert.False(profile.AreStatsExpired);

        Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal((true, false), (profile.AreStatsExpired, profile.IsAppearanceExpired));
    }

    /// <summary>
    /// The emoji is two UTF-16 units, so taking the first char would show half of it. The letter
    /// keeps its case.
    /// </summary>
    [Theory]
    [InlineData("Mira", "M")]
    [InlineData("élodie", "é")]
    [InlineData("😀 Smiley", "😀")]
    [InlineData("", "?")]
    public void AnAvatarShowsTheWholeFirstCharacter(string name, string initial)
    {
        var avatar = new Avatar();
        avatar.Initialize(new Player("id", name, "1234"), clickable: false);
        Assert.Equal(initial, avatar.Letter.Text);
    }

    /// <summary>
    /// The hue must come out the same in every run, which string.GetHashCode does not promise. The
    /// tolerance allows for the rounding of colours to whole channel values.
    /// </summary>
    [Theory]
    [InlineData("Mira", 161)]
    [InlineData("Noor", 80)]
    public void ANameKeepsItsColour(string name, int hue)
    {
        Avatar.GetNameColor(name).ToHsv(out var actual, out _, out _);
        Assert.Equal(hue, actual, 2f);
    }

    [Fact]
    public void AnAvatarDoesNotDrawADisposedPicture()
    {
        // The highest order and a large size make sure that the middle pixel belongs to the
        // avatar.
        var avatar = World.Root.Add(new Avatar(600) { Order = int.MaxValue });
        var picture = new Texture(1, 1, [SKColors.Red]);
        avatar.OnAvatarCacheUpdate(picture);
        Assert.Equal(SKColors.Red, MiddlePixel());

        picture.Dispose();
        // The avatar still refers to the picture here, so it has to notice the disposal and draw
        // its plain colour.
        Assert.Equal(avatar.Color, MiddlePixel());
    }

    private SKColor MiddlePixel()
    {
        // A short step lets the scene take up the change before it is drawn.
        Play(0.02);
        using var surface = SKSurface.Create(new SKImageInfo(108, 192));
        World.Draw(surface);
        using var pixels = surface.PeekPixels();
        return pixels.GetPixelColor(54, 96);
    }
}
