/*
 * Follows a new player past the splash to the terms, and checks that these return until accepted,
 * stay away afterwards, and offer their links even without a browser.
 */
namespace Zintaro.Journeys;

public sealed class FirstStartJourney : Journey
{
    [Theory]
    [MemberData(nameof(Languages))]
    public void TheTermsMustBeAcceptedOnce(string language)
    {
        var ann = NewPlayer(language: language);
        Wait(1.4);
        // Taken without settling, because the splash is still passing at this moment.
        ann.Picture("splash", settle: false);
        ann.See("popup_terms_title");
        ann.Picture("terms");

        // Neither Escape nor a tap beside the popup may dismiss the terms; the links in it are
        // tapped right after.
        ann.Press(Key.Escape);
        ann.TapAt(new Vector2(20, 20));
        ann.Tap("line_privacy_policy");
        ann.Tap("line_terms_of_use");
        Assert.Equal([$"{Server.Address}privacy-policy", $"{Server.Address}terms-of-service"], ann.OpenedUrls);

        ann.Restart();
        ann.Tap("button_accept");
        ann.See(nameof(DriftingTiles));

        // Acceptance must already be stored by now, as the game is killed rather than closed.
        ann.Kill();
        ann.Start();
        ann.See(nameof(DriftingTiles));
        Assert.False(ann.Sees("popup_terms_title"));
    }

    [Fact]
    public void WhereNoBrowserOpensALinkIsCopiedAndThePlayerIsToldSo()
    {
        var ann = NewPlayer();
        ann.Do(() => Game.Device.HasBrowser = false);
        (string Link, string Address)[] links =
            [("line_privacy_policy", "privacy-policy"), ("line_terms_of_use", "terms-of-service")];
        foreach (var (link, address) in links)
        {
            ann.Tap(link);
            ann.See("line_link_copied_for_browser");
            Assert.Equal($"{Server.Address}{address}", ann.Clipboard);
        }

        ann.Picture("terms-link-copied");
    }
}
