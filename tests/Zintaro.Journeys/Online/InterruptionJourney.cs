/*
 * Covers turns that are cut off: by a killed program, an ended sign-in, a second device of the
 * same player or a server that is away. A finished turn that can't be uploaded is saved and sent
 * later, whereas one cut off in play is forfeited with a score of 0. The tests compare the turn in
 * the player's own list with what the opponent receives, through ScoreOfFirstTurn. Kill, Quit and
 * Restart are different ways for a program to end and are not interchangeable here.
 */
using Zintaro.Cloud;
using static Zintaro.Journeys.GameListSteps;

namespace Zintaro.Journeys;

public sealed class InterruptionJourney : Journey
{
    [Fact]
    public void ATurnDuringWhichTheProgramWasKilledIsForfeited()
    {
        var (ann, bob, game) = this.TwoPlayersInAGame();
        ann.OpenGameWith(bob.Name);
        ann.StartTurn();
        ann.PlayAWord();
        // A pause alone is no interruption; only the kill further down may bring the popup.
        ann.Pause();
        ann.Resume();
        Wait(1);
        Assert.False(ann.Sees("popup_turn_interrupted_title"));

        ann.Kill();
        ann.Start();
        ann.See("popup_turn_interrupted_title");
        // Neither Escape nor a pause may dismiss the popup, since the tap on its button has to
        // find it afterwards.
        ann.Press(Key.Escape);
        ann.Pause();
        ann.Resume();
        ann.Tap("button_okay");

        bob.WaitForTurns(game, 1);
        // The word played before the kill counts for nothing.
        Assert.Equal(0, ScoreOfFirstTurn(bob, game));
        Assert.False(ann.Sees("popup_turn_interrupted_title"));
        Assert.True(ann.Await(() => GameDataManager.Shared.HasActiveGameOrGameInterruption(game)));
    }

    [Fact]
    public async Task ATurnThatAnEndedSignInKeptFromTheServerIsSentAtTheNextSignIn()
    {
        const string NewPassword = "second thoughts";
        // Ann needs an email address because the laptop signs in to her account with it.
        var (ann, bob) = (this.NewRegisteredPlayer("Ann", withEmail: true), this.NewRegisteredPlayer("Bob"));
        var game = ann.Invite(bob);
        ann.OpenGameWith(bob.Name);
        ann.StartTurn();
        ann.PlayAWord();
        var score = await EndTurnWithoutServer(ann, bob, game);
        ann.Quit();

        await Server.Start();
        using (var laptop = new CloudClient(Server.Address, new MemoryCloudStore(), Clock))
        {
            // Changing the password from another client ends the sign-in on Ann's device while her
            // turn is still unsent there.
            await laptop.Identity.SignIn(Credential.ForEmail(AccountSteps.EmailOf("Ann"), AccountSteps.Password));
            await laptop.Identity.ChangePassword(NewPassword);
        }

        ann.Start();
        ann.Tap("button_to_login");
        ann.See("line_welcome_back");
        // The turn must wait for the new sign-in, although the server is already back.
        Assert.Equal(0, bob.TurnsIn(game));

        ann.SignIn(AccountSteps.EmailOf("Ann"), NewPassword);
        ann.WaitForMainScene();
        bob.WaitForTurns(game, 1);
        Assert.Equal(score, ScoreOfFirstTurn(bob, game));
    }

    [Fact]
    public void ATurnOpenOnAnotherDeviceBlocksUntilItsTimeIsUp()
    {
        var (ann, bob, game) = this.TwoPlayersInAGame();
        var laptop = this.NewDeviceOf(ann);
        laptop.OpenGameWith(bob.Name);
        ann.OpenGameWith(bob.Name);
        ann.StartTurn();

        laptop.Tap("button_continue");
        laptop.Acknowledge("popup_turn_has_active_game_title");

        ann.Kill();
        // Takes the clock past the end of the open turn. Before that the laptop is turned away;
        // now it may settle the turn as interrupted.
        Skip(TimeSpan.FromSeconds(75));
        laptop.Tap("button_continue");
        laptop.Acknowledge("popup_turn_interrupted_title");
        bob.WaitForTurns(game, 1);

        ann.Start();
        ann.WaitForTurns(game, 1);
        // Leaves time for a late popup. The laptop has already settled the turn, so Ann's device
        // must not report it again.
        Wait(4);
        Assert.False(ann.Sees("popup_turn_interrupted_title"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AChangePassedOverDuringAnOpenTurnIsTakenWhenThatEndsWithoutAnUpload(bool isKilled)
    {
        var (ann, _, game) = this.TwoPlayersInAGame();
        var laptop = this.NewDeviceOf(ann);
        // Marks the game as being played without starting a turn, so nothing is uploaded when that
        // ends.
        ann.Do(() => GameDataManager.Shared.SetAsActive(Listed(game)));
        laptop.Pass(game);
        Wait(21);
        // The laptop's pass has been passed over, because a game in play must not change under the
        // player.
        Assert.Equal(0, ann.TurnsIn(game));

        if (isKilled)
        {
            ann.Kill();
            ann.Start();
        }
        else
        {
            ann.Do(() => GameDataManager.Shared.SetAsActive(null));
        }

        ann.WaitForTurns(game, 1);
    }

    [Fact]
    public async Task ATurnThatCouldNotBeUploadedIsSentWhenTheServerIsBack()
    {
        var (ann, bob, game) = this.TwoPlayersInAGame();
        ann.OpenGameWith(bob.Name);
        ann.StartTurn();
        ann.PlayAWord();
        // Holds no finished turn, so it can serve later as an answer from a server that is behind.
        var beforeTheTurn = ann.Ask(() => Listed(game)?.ToJson().ToJsonString());
        var score = await EndTurnWithoutServer(ann, bob, game);

        ann.Restart();
        ann.See(bob.Name);

        // Neither an answer that lacks the game nor one that is behind takes the turn away.
        ann.Do(() =>
        {
            GameDataManager.Shared.ClearGameList([game]);
            GameDataManager.Shared.ProcessGameList(new() { [game] = Util.ParseJSON(beforeTheTurn) });
        });
        Assert.Equal(1, ann.TurnsIn(game));

        await Server.Start();
        ann.See("line_turn_sent");

        bob.WaitForTurns(game, 1);
        // Rules out a forfeit, which scores 0, and a missing turn, since null is not greater than
        // 0. Without this the next comparison could pass with two nulls.
        Assert.True(score > 0);
        Assert.Equal(score, ScoreOfFirstTurn(bob, game));
        Assert.True(ann.Await(() => GameDataManager.Shared.HasActiveGameOrGameInterruption(game)));
    }

    [Fact]
    public async Task ASavedTurnThatIsRefusedGivesWayToTheServersState()
    {
        var (ann, bob, game) = this.TwoPlayersInAGame();
        var laptop = this.NewDeviceOf(ann);
        ann.OpenGameWith(bob.Name);
        ann.StartTurn();
        ann.PlayAWord();
        await StopServer(ann, bob, laptop);
        ann.EndTurn();
        ann.WaitForTurns(game, 1);
        ann.Kill();

        await Server.Start();
        // The laptop takes the same turn first, so the server has to refuse the one that Ann's
        // device saved.
        Assert.True(laptop.Pass(game));
        ann.Start();
        ann.Acknowledge("popup_turn_refused_title");

        // The 0 is the laptop's pass, which has replaced the word that Ann played.
        Assert.Equal(0, ScoreOfFirstTurn(ann, game));
        Assert.False(ann.Ask(() => Listed(game)?.HasUnsentTurn));
    }

    [Fact]
    public async Task SigningOutWithAnUnsentTurnComesWithAWarning()
    {
        var (ann, bob, game) = this.TwoPlayersInAGame();
        await StopServer(ann, bob);
        // False means that the upload failed. The turn is still in Ann's list, as the count after
        // the warning shows.
        Assert.False(ann.Pass(game));
        ann.Tap("button_okay");

        ann.OpenSettings();
        ann.Tap("line_logout_player");
        ann.See("popup_logout_unsent_title");
        ann.Picture("sign-out-unsent");
        ann.Tap("button_stay_signed_in");
        Assert.Equal(1, ann.TurnsIn(game));

        ann.Tap("line_logout_player");
        ann.Tap("button_sign_out");
        ann.See(nameof(DriftingTiles));
    }

    [Fact]
    public async Task WithoutTheServerATurnDoesNotStartAndThePlayerIsTold()
    {
        var (ann, bob, _) = this.TwoPlayersInAGame();
        ann.OpenGameWith(bob.Name);
        await StopServer(ann, bob);
        ann.Tap("button_continue");
        ann.Acknowledge("line_unknown_error");
        ann.See("line_server_away");
        ann.Picture("server-away");

        // A press at once may be the end of the tap that met the news; one after a glance means the player plays on.
        var title = new Vector2(540, 120);
        // Pressed right after the notice was read, so it must stay. The same press two seconds
        // later makes it shrink: the text goes, but the notice itself remains until the server is
        // back.
        ann.TapAt(title);
        ann.See("line_server_away");
        Wait(2);
        ann.TapAt(title);
        ann.DontSee("line_server_away");
        ann.See(nameof(ServerAwayNotice));

        await Server.Start();
        ann.DontSee(nameof(ServerAwayNotice));
        ann.Tap("button_continue");
        ann.See(nameof(LexiscopeActivationPopup));
    }

    /// <summary>Once read, the notice keeps out of the way of what the player reads and presses, on every screen.</summary>
    [Fact]
    public async Task TheNoticeOfTheServerAwayShrinksWhereItCoversNothing()
    {
        var (ann, bob, _) = this.TwoPlayersInAGame();
        ann.OpenGameWith(bob.Name);
        ann.StartTurn();
        await StopServer(ann, bob);
        ann.See("line_server_away");
        // Here the notice shrinks with no press at all.
        Wait(8);
        ann.DontSee("line_server_away");
        Look("turn");

        ann.EndTurn();
        ann.See(nameof(AdCard));
        ann.Press(Key.Escape);
        ann.Acknowledge("popup_turn_saved_title");
        ann.SeeTurnResult();
        Look("turn-result");
        ann.LeaveTurn();
        Look("match-path");
        ann.BackToLobby();
        Look("lobby");

        // Called once on each screen, as what the small notice might cover differs from one to the
        // next.
        void Look(string screen)
        {
            ann.SeeItCoverNothing(nameof(ServerAwayNotice));
            ann.Picture($"server-away-{screen}");
        }
    }

    /// <summary>Ends the turn in play while the server is away, and gives its score.</summary>
    private async Task<int?> EndTurnWithoutServer(Player player, Player opponent, string gameId)
    {
        await StopServer(player, opponent);
        player.EndTurn();
        player.See(nameof(AdCard));
        player.Press(Key.Escape);
        player.Acknowledge("popup_turn_saved_title");
        return ScoreOfFirstTurn(player, gameId);
    }

    /// <summary>
    /// Null when the game is not listed or has no such turn.
    /// </summary>
    private static int? ScoreOfFirstTurn(Player player, string gameId) =>
        player.Ask(() => Listed(gameId)?.GetTurnData(0, 0)?.Score);

    /// <summary>
    /// The expected errors are announced before the server stops, so that those logged as the
    /// connection breaks are covered. Name every player whose program is running.
    /// </summary>
    private Task StopServer(params Player[] players)
    {
        foreach (var player in players)
        {
            player.ExpectError("[Firestore]");
            player.ExpectError("[RTD]");
        }

        return Server.Stop();
    }
}
