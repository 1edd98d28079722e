/*
 * Checks the three gates that can shut a player out: a version that is too old, a closed service
 * and a banned account. The tests move the gates through Server.Admin, while the player watches or
 * is away, and look for the popup and for the way on after it.
 */
namespace Zintaro.Journeys;

public sealed class GateJourney : Journey
{
    [Theory]
    [MemberData(nameof(Languages))]
    public async Task TheGatesCloseAndOpenWhileThePlayerWatches(string language)
    {
        var ann = this.NewRegisteredPlayer(language: language);
        await Server.Admin.SetMinimumVersion("99.0.0");
        ann.Tap("button_update");
        ann.Picture("gate-update");
        Assert.Equal([Settings.StoreUrl], ann.OpenedUrls);

        await Server.Admin.SetClosed(true);
        ann.See("popup_closed_title");
        // Escape comes before the picture, which would show if it had dismissed the popup.
        ann.Press(Key.Escape);
        ann.Picture("gate-closed");
        // The version gate is still shut behind the closed service, so both must open before the
        // overview returns.
        await Server.Admin.SetMinimumVersion("1.0.0");
        await Server.Admin.SetClosed(false);
        ann.See(nameof(OverviewScreen));

        await Server.Admin.Ban(ann.UserId());
        ann.See("popup_banned_title");
        ann.Picture("gate-banned");
        ann.Tap("button_okay");
        ann.See("welcome_hello_title");
    }

    [Fact]
    public async Task ABanFollowsItsAccountAndNobodyElse()
    {
        var ann = this.NewRegisteredPlayer();
        var userId = ann.UserId();
        ann.Quit();
        await Server.Admin.Ban(userId);
        ann.Start();
        ann.Acknowledge("popup_banned_title");
        ann.Tap("button_have_account");
        Assert.Null(ann.Ask(() => Auth.Shared.IsBanned));

        ann.ContinueWith("Google");
        ann.Tap("Ann");
        ann.Acknowledge("popup_banned_title");
        Assert.False(ann.Ask(() => Auth.Shared.IsAuthenticated));

        // A new anonymous account gets in on the same device, so the ban lies on the account
        // alone.
        ann.Tap("button_play_anonymously");
        ann.See(nameof(OverviewScreen));
    }

    [Fact]
    public async Task AClosedServiceStopsANewcomerToo()
    {
        await Server.Admin.SetClosed(true);
        var ann = NewPlayer();
        ann.Tap("button_accept");
        ann.See("popup_closed_title");
        await Server.Admin.SetClosed(false);
        // The newcomer goes on from where the popup came up, without a restart.
        ann.Tap("button_next");
    }
}
