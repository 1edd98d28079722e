/*
 * Follows a game that ends early, by resignation or by a declined invitation, on the screens of
 * both players, and one resignation that the server cannot take. The other player has the game
 * open beforehand, so the news must arrive there without a tap.
 */
namespace Zintaro.Journeys;

public sealed class ResigningJourney : Journey
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EitherPlayerResignsAndTheOtherLeaves(bool byInviter)
    {
        var game = this.TwoPlayersInAGame();
        game.PassUntil(3);
        // True makes Ann, who invited, the quitter; false makes it Bob.
        var (quitter, other) = byInviter ? (game.First, game.Second) : (game.Second, game.First);
        quitter.OpenGameWith(other.Name);
        other.OpenGameWith(quitter.Name);

        quitter.Tap("Resign");
        quitter.Tap("button_resign");
        quitter.See(nameof(OverviewScreen));
        other.See("match_result_resigned", quitter.Name);
        other.See("match_end_of_life");
        other.DoubleTap("button_leave_game");
        other.See(nameof(OverviewScreen));

        Wait(11);
        // Having left, neither player has a turn count for the game any more: -1, unlike the 0 of
        // a game not yet begun.
        Assert.Equal((-1, -1), (quitter.TurnsIn(game.GameId), other.TurnsIn(game.GameId)));
    }

    [Fact]
    public void TheInviterReadsThatTheInvitationWasDeclined()
    {
        var game = this.TwoPlayersInAGame();
        var (ann, bob, _) = game;
        game.PassUntil(1);
        ann.OpenGameWith("Bob");

        bob.Tap("Ann");
        bob.Tap("button_decline");

        ann.See("match_invite_declined", "Bob");
        ann.Tap("button_leave_game");
        ann.See(nameof(OverviewScreen));
    }

    [Fact]
    public async Task AResignationThatFailsKeepsTheGame()
    {
        var (ann, bob, gameId) = this.TwoPlayersInAGame();
        // Bob leaves before the server stops, so only Ann's device has to expect errors.
        bob.Quit();
        ann.OpenGameWith("Bob");
        ann.ExpectError("[Request]");
        ann.ExpectError("[Firestore]");
        await Server.Stop();

        ann.Tap("Resign");
        ann.Tap("button_resign");

        ann.Acknowledge("line_unknown_error");
        ann.See(nameof(MatchPath));
        // The count is still 0 and not -1: the game has stayed in her list.
        Assert.Equal(0, ann.TurnsIn(gameId));
    }
}
