/*
 * Lets something happen elsewhere, on a second device, at the opponent or on the server, while the
 * player has a screen or a question open. A test first opens that screen, then causes the event,
 * mostly waits until the news has arrived, and only then taps. That order is the point: a tap
 * before the news would test the ordinary path instead.
 */
using System.Text.Json.Nodes;

namespace Zintaro.Journeys;

/// <summary>News that comes while the player is in the middle of something else.</summary>
public sealed class SurpriseJourney : Journey
{
    [Fact]
    public async Task ABanLeadsFromAnEndedGameToTheWelcome()
    {
        var game = this.TwoPlayersInAGame();
        var (ann, bob, gameId) = game;
        game.PassUntil(3);
        ann.OpenGameWith("Bob");
        Assert.True(bob.Await(() => GameDataManager.Shared.GetGames()[gameId].Resign()));
        ann.See("match_end_of_life");

        await Server.Admin.Ban(ann.UserId());
        ann.Acknowledge("popup_banned_title");

        ann.See("welcome_hello_title");
    }

    [Fact]
    public async Task ThePathShowsTheTurnThatTheServerTookInPlaceOfARefusedOne()
    {
        var (ann, bob, gameId) = this.TwoPlayersInAGame();
        var laptop = this.NewDeviceOf(ann);
        ann.OpenGameWith("Bob");
        ann.StartTurn();
        ann.PlayAWord();
        // The laptop plays the same turn first, without a word. The server now holds that one, and
        // Ann's own can only be refused.
        Assert.True(laptop.Pass(gameId));
        foreach (var player in (Player[])[ann, bob, laptop])
        {
            player.ExpectError("[Firestore]");
            player.ExpectError("[RTD]");
        }

        await Server.Stop();
        ann.EndTurn();
        ann.See(nameof(AdCard));
        ann.Press(Key.Escape);
        ann.Acknowledge("popup_turn_saved_title");
        ann.LeaveTurn();
        ann.Settle();
        // While the server is away, the path shows the score of the turn saved on this device.
        Assert.NotEqual("0", ann.Bubbles()[0]);

        await Server.Start();
        ann.Acknowledge("popup_turn_refused_title");
        // The refused score gives way to the laptop's passed turn, which is worth 0.
        Assert.Equal("0", ann.Bubbles()[0]);
    }

    [Fact]
    public void AGameResignedOnAnotherDeviceEndsOnThisOne()
    {
        var (ann, laptop, gameId) = AnnOnTheMatchPathWithALaptop();

        Assert.True(laptop.Await(() => GameDataManager.Shared.GetGames()[gameId].Resign()));

        ann.See("match_result_you_resigned");
        ann.Tap("button_leave_game");
        ann.See(nameof(OverviewScreen));
        // The lobby lists its games in three groups, and a dash stands for an empty one.
        ann.SeeGroups("- | - | -");
    }

    [Fact]
    public void AResultThatComesDuringTheQuestionDoesNotKeepThePlayerFromResigning()
    {
        var game = this.TwoPlayersInAGame();
        var ann = game.First;
        game.PassUntil(5);
        ann.OpenGameWith("Bob");
        ann.Tap("Resign");
        // The last turn ends the match while the question is still open; answering it must resign
        // all the same.
        game.PassUntil(6);

        ann.Tap("button_resign");

        ann.See(nameof(OverviewScreen));
        ann.SeeGroups("- | - | -");
    }

    [Fact]
    public void ALexiscopeBoughtOnAnotherDeviceIsNotPaidForAgain()
    {
        var (ann, laptop, gameId) = AnnOnTheMatchPathWithALaptop();
        ann.Tap("button_continue");
        ann.See("popup_lexiscope_free_title");
        // Sets the option without paying, so the free lexiscope can be missing later only if this
        // device spent it.
        laptop.Do(() => GameListSteps.Listed(gameId)?.SetPlayerOption(PlayerOptions.Lexiscope));
        laptop.Pass(gameId);
        // The fourth turn comes after the option, so its arrival tells that the laptop's news has
        // reached Ann. The fifth turn is hers too, and so the game can go on.
        ann.WaitForTurns(gameId, 4);

        ann.Tap("button_great");

        ann.WaitForTurn();
        Assert.Equal(1, ann.Balance(ItemId.FreeLexiscopes));
    }

    [Fact]
    public void AProfileDoesNotLeadToAGameThatHasGoneMeanwhile()
    {
        var (ann, bob, gameId) = this.TwoPlayersInAGame();
        ann.Pass(gameId);
        bob.Tap("Profile");
        Assert.True(ann.Await(() => GameDataManager.Shared.GetGames()[gameId].Resign()));
        // The profile stays open while the game disappears from Bob's list, for which the turn
        // count is -1.
        bob.WaitForTurns(gameId, -1);

        bob.Tap("button_open_game");
        // The tap must do nothing, and a game that opens late would be caught here.
        Wait(1);

        Assert.True(bob.Sees(nameof(OverviewScreen)));
    }

    [Fact]
    public void AGuestWhoseRegistrationCameThroughUnansweredGetsTheWholeLobby()
    {
        var (ann, bob) = (this.NewGuest("Ann"), this.NewRegisteredPlayer("Bob"));
        ann.Do(() => Auth.Shared.LinkWithGoogle().Forget());
        ann.Type("input_account_name", "Mine");
        ann.Tap("button_add_account");
        ann.WaitUntil(() => ann.Ask(() => !Auth.Shared.IsAnonymous));
        // The registration is sent past the app, which therefore gets no answer of its own and
        // still takes Ann for a guest.
        Assert.True(ann.Await(async () =>
        {
            var body = new JsonObject { ["name"] = Util.Base64Encode("Ann"), ["locale"] = "en" };
            return (await Request.Post(Settings.CloudFunctionRegisterURL, body)).Success;
        }));

        // Coming back to the app is what makes it notice the registration.
        ann.Pause();
        ann.Resume();

        ann.See("Coins");
        Assert.False(ann.Sees(nameof(RegisterCard)));
        // An invitation then goes through as for any registered player, and appears in the first
        // group.
        bob.Pass(bob.Invite(ann));
        ann.SeeGroups("Bob | - | -");
    }

    /// <summary>
    /// After three turns the next two are Ann's. The laptop must have caught up before she opens
    /// the game, or it would act on an older state.
    /// </summary>
    private (Player Ann, Player Laptop, string GameId) AnnOnTheMatchPathWithALaptop()
    {
        var game = this.TwoPlayersInAGame();
        game.PassUntil(3);
        var laptop = this.NewDeviceOf(game.First);
        laptop.WaitForTurns(game.GameId, 3);
        game.First.OpenGameWith("Bob");
        return (game.First, laptop, game.GameId);
    }
}
