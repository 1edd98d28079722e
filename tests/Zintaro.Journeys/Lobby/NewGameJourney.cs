/*
 * Checks the ways to start a game: at random, by searching for a name and by link. Two players, or
 * a player and bots, go from the lobby through the offer to the first turns, and the lobby groups
 * and game counts show what came of it. Other journeys stop the server, put a canned one at its
 * address or set a limit, to see that a refused start leaves no game and can be tried again.
 */
namespace Zintaro.Journeys;

public sealed class NewGameJourney : JourneyWithBots
{
    [Fact]
    public void TwoStrangersMeetAtRandom()
    {
        var (ann, bob) = (this.NewRegisteredPlayer("Ann"), this.NewRegisteredPlayer("Bob"));
        ann.Tap("New game");
        // The double tap must start one search only.
        ann.DoubleTap("new_game_random");
        ann.See(nameof(GameResultScreen));
        Assert.Equal(1, ann.GameCount());
        ann.BackToLobby();
        ann.SeeGroups("- | Searching… | -");

        ann.NewGame("new_game_random");
        // A player whose search is still open is told so and gets no second one.
        ann.Acknowledge("popup_random_already_waiting_title");
        ann.DontSee("new_game_random");
        // The first turn can be played before an opponent is found; the game then moves to the
        // group of those waiting for the other side.
        ann.Pass(ann.Ask(() => GameDataManager.Shared.GetGames().Keys.Single()));
        ann.SeeGroups("- | - | Searching…");

        bob.NewGame("new_game_random");
        // Bob's search joins the game that Ann left waiting, so neither has to start anew.
        bob.See(new Target("Ann").Within(nameof(GameResultScreen)));
        ann.SeeGroups("- | - | Bob");

        // A random game is no invitation, though it stands at the same turn.
        bob.BackToLobby();
        bob.SeeGroups("- | Ann | -");
        bob.Tap("Ann");
        bob.See(nameof(GameResultScreen));
    }

    [Fact]
    public void AFriendIsFoundByNameAndAccepts()
    {
        var (ann, bob) = (this.NewRegisteredPlayer("Ann"), this.NewRegisteredPlayer("Bob", "de"));
        ann.NewGame("new_game_search");
        // The search must find "Bob" despite the other case and the space at the end.
        ann.Challenge("bOB ");
        ann.See(nameof(GameResultScreen));
        ann.BackToLobby();
        // Accepting the challenge on Ann's side is not enough: Bob hears of it only when she has
        // played her turn.
        Assert.Equal("- | - | -", bob.Groups());

        var gameId = ann.Ask(() => GameDataManager.Shared.GetGames().Keys.Single());
        ann.Pass(gameId);
        bob.SeeGroups("Ann | - | -");
        bob.Tap("Ann");
        bob.Tap("button_accept");
        // Bob plays in German and the game is in English, so he is asked once more. Saying no must
        // leave the invitation open to be accepted later.
        bob.See("popup_new_game_different_dictionary_body", "Ann", "English");
        bob.Tap("button_not_now");
        Wait(2);
        bob.Tap("button_accept");
        bob.Tap("button_yes");
        bob.See(new Target("Ann").Within(nameof(GameResultScreen)));

        bob.Pass(gameId);
        // Bob passes twice in a row: first to answer Ann's turn, then to open the next round,
        // after which it is her move.
        bob.Pass(gameId);
        ann.SeeGroups("- | Bob | -");
    }

    [Fact]
    public async Task ADeclinedInvitationGoesOnBothSidesButOnlyOnceTheServerKnows()
    {
        var (ann, bob, gameId) = this.TwoPlayersInAGame();
        ann.Pass(gameId);
        bob.Tap("Ann");
        bob.See("new_game_description", "Ann");

        bob.ExpectError("[Request]");
        // With the server down, declining must fail visibly and keep the game. Removing it on
        // Bob's side alone would leave the two lobbies in disagreement.
        await Server.Stop();
        bob.Tap("button_decline");
        bob.Tap("button_okay");
        Assert.Equal(1, bob.GameCount());

        await Server.Start();
        bob.Tap("button_decline");
        bob.See(nameof(OverviewScreen));
        bob.SeeGroups("- | - | -");
        ann.SeeGroups("- | - | -");
    }

    [Fact]
    public void AnInvitationThatIsWithdrawnCloses()
    {
        var (ann, bob, gameId) = this.TwoPlayersInAGame();
        ann.Pass(gameId);
        bob.Tap("Ann");
        bob.See(nameof(NewGameScreen));

        // Bob is looking at the invitation and taps nothing; the news of Ann's resignation must
        // close his screen.
        Assert.True(ann.Await(() => GameDataManager.Shared.GetGames()[gameId].Resign()));
        bob.See(nameof(OverviewScreen));
        bob.SeeGroups("- | - | -");
    }

    [Fact]
    public async Task TheLimitHoldsForEveryWayOfStarting()
    {
        // Set before Ann exists, so that her game starts with the limit in force.
        await Server.Admin.SetConfig(RemoteConfig.MaxGames, "1");
        var ann = this.NewRegisteredPlayer();
        var bob = await NewBot("Bob");
        // An invitation that she has not answered takes no place.
        await InvitationFrom("Cleo", ann);
        ann.WaitUntil(() => ann.GameCount() == 1);
        ann.NewGame("new_game_random");
        ann.BackToLobby();

        // The random game above took the only place. Now random, search and link are tried in
        // turn, and all three must meet the limit.
        ann.NewGame("new_game_random");
        SeeLimit();
        ann.Tap("new_game_search");
        ann.Challenge("Bob");
        SeeLimit();
        ann.BackToLobby();
        ann.Paste($"{Server.Address}game?id={bob.Id}&name=Bob&tag=1234");
        ann.Tap("button_accept");
        SeeLimit();
        // The two are Cleo's unanswered invitation and the one random game.
        Assert.Equal(2, ann.GameCount());

        void SeeLimit()
        {
            ann.See("popup_max_games_reached_body", "1");
            ann.Tap("button_okay");
        }
    }

    [Fact]
    public void TheScreensGetTheListedRecordWhenASyncWasFirst()
    {
        var ann = this.NewRegisteredPlayer();
        Assert.True(ann.Await(async () =>
        {
            var reply = await Request.Get(Cloud.CloudPath.Format(Settings.CloudFunctionFindRandomMatch, 1, 1, "en"));
            // The refresh puts the new game in the list before the reply is adopted. Adopt must
            // then show the listed record, or later updates would miss the screen.
            await GameDataManager.Shared.Refresh();
            var listed = GameDataManager.Shared.GetGames().Values.Single();
            return GameCreation.Adopt(reply, "random") == GameCreation.Outcome.Created
                && GameResultScreen.CurrentGameData == listed;
        }));
    }

    [Fact]
    public async Task AServerWithNoRoomForTheCallIsShownAsBusy()
    {
        var ann = this.NewRegisteredPlayer();
        ann.ExpectFailedCalls();
        // The identity is read while the server runs. The server must stop before the canned one
        // can take over its address.
        var identity = Server.Identity;
        await Server.Stop();
        await using (await CannedServer.Start(Server.Address, identity, $$"""{"result":":(","err":{{(int)Cloud.CloudError.ServerBusy}}}"""))
        {
            ann.NewGame("new_game_random");
            ann.Acknowledge("line_server_busy");
        }
    }

    [Fact]
    public async Task WithoutTheServerNothingStartsAndThePlayerCanTryAgain()
    {
        var ann = this.NewRegisteredPlayer();
        ann.ExpectError("[Request]");
        ann.ExpectError("[DynamicLink]");
        await Server.Stop();
        // Both options need the server, so both must end in the same message and leave the player
        // free to go on.
        foreach (var option in (string[])["new_game_random", "new_game_link"])
        {
            ann.NewGame(option);
            ann.Acknowledge("line_unknown_error");
        }

        await Server.Start();
        // The same two ways are tried again with the server back, which shows that the failures
        // left nothing stuck.
        Assert.Contains(Server.Address.AbsoluteUri, ann.ShareLink(), StringComparison.Ordinal);
        ann.NewGame("new_game_random");
        ann.See(nameof(GameResultScreen));
    }
}
