/*
 * Checks what becomes of invitation links that reach a player at start, by pasting or by dropping.
 * The journeys drive real players against the server and look at screens and game counts: a good
 * link opens the invitation once the lobby is there, a bad one opens nothing, and a remote switch
 * hides the option to share one.
 */
namespace Zintaro.Journeys;

public sealed class InvitationLinkJourney : JourneyWithBots
{
    /// <summary>
    /// The accent, the tag and the ampersand must survive the trip through a link and be shown as
    /// plain text.
    /// </summary>
    private const string Inviter = "Zoë <b>& Co";

    [Fact]
    public void ASharedLinkOpensHoweverItArrives()
    {
        var zoe = this.NewRegisteredPlayer(Inviter);
        var message = zoe.ShareLink();
        zoe.See("toast_invite_copied");
        Assert.Equal(message, zoe.ShareLink());
        // The shared message has words around the link; both forms are tried below, the bare link
        // and the whole message.
        var link = message[message.IndexOf("http", StringComparison.Ordinal)..];

        var bob = this.NewRegisteredPlayer("Bob", link: link);
        Answer("button_decline");
        bob.Paste(message);
        Answer("Back");
        Assert.Equal(0, bob.GameCount());

        bob.Send(new TextDropped(link));
        bob.See("new_game_invite_description", Inviter);
        // Two quick taps must still create a single game, which the count below checks.
        bob.DoubleTap("button_accept");
        bob.See(new Target(Inviter).Within(nameof(GameResultScreen)));
        Assert.Equal(1, bob.GameCount());

        bob.Pass(bob.Ask(() => GameDataManager.Shared.GetGames().Keys.Single()));
        zoe.SeeGroups("Bob | - | -");

        void Answer(string button)
        {
            bob.See("new_game_invite_description", Inviter);
            bob.Tap(button);
            // Waiting until the screen has gone ensures that the next link opens a new one.
            bob.DontSee(nameof(NewGameLinkScreen));
        }
    }

    [Fact]
    public async Task MalformedForeignAndOwnLinksAreDropped()
    {
        var ann = this.NewRegisteredPlayer();
        var (site, id) = (Server.Address, (await NewBot("Bob")).Id);
        // The first link is well formed but Ann's own. The others lack a link, a host, a tag or an
        // id, name the id twice, or point to another site, an unknown short link or another page.
        string[] links =
        [
            ann.ShareLink(),
            "no link at all",
            "http://",
            $"https://example.com/game?id={id}&name=Bob&tag=1234",
            $"{site}game?id={id}&name=Bob",
            $"{site}game?id=&name=Bob&tag=1234",
            $"{site}game?id={id}&id=other&name=Bob&tag=1234",
            $"{site}game/neverShortened",
            $"{site}shop?id={id}&name=Bob&tag=1234",
        ];
        foreach (var link in links)
        {
            ann.Paste(link);
            // Nothing signals that a link was dropped, so the screen gets half a second to appear
            // wrongly.
            Wait(0.5);
            Assert.False(ann.Sees(nameof(NewGameLinkScreen)), link);
        }

        // The id decodes to "../nobody". Such a link is complete and opens the invitation, so it
        // is accepting that must fail and leave no game.
        ann.Paste($"{site}game?id=..%2Fnobody&name=Bob&tag=1234");
        ann.Tap("button_accept");
        ann.See("line_unknown_error");
        Assert.Equal(0, ann.GameCount());
    }

    [Fact]
    public async Task ALinkThatArrivesElsewhereWaitsForTheLobby()
    {
        var ann = this.NewRegisteredPlayer();
        ann.Tap("Settings");
        ann.See(nameof(SettingsScreen));
        ann.Paste($"{Server.Address}game?id={(await NewBot("Bob")).Id}&name=Bob&tag=1234");
        ann.See("toast_invite_in_lobby", "Bob");
        ann.Settle();

        // Leaving the settings is enough to bring up the invitation; the link is not pasted again.
        ann.Press(Key.Escape);
        ann.See("new_game_invite_description", "Bob");
    }

    [Fact]
    public async Task TheOptionFollowsItsRemoteSwitch()
    {
        await Server.Admin.SetConfig(RemoteConfig.FeatureInviteLink, "false");
        var ann = this.NewRegisteredPlayer();
        ann.Tap("New game");
        ann.Settle();

        // Proves that the options are open; otherwise the missing link option would mean nothing.
        Assert.True(ann.CanTap("new_game_search"));
        Assert.False(ann.Sees("new_game_link"));

        await Server.Admin.SetConfig(RemoteConfig.FeatureInviteLink, "true");
        // The options stay open while the clock moves on and the config is fetched, so the link
        // option has to appear in place.
        Skip(TimeSpan.FromMinutes(61));
        ann.Await(() => FirebaseManager.Shared.RemoteConfig.FetchData());
        ann.See("new_game_link");
        ann.Press(Key.Escape);
        ann.DontSee("new_game_search");
    }
}
