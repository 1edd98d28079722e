using System.Globalization;

namespace Zintaro.Journeys;

/// <summary>The ways into a game, along its match path and through its turns.</summary>
public static class MatchSteps
{
    /// <summary>Two new players in the lobby, and a game between them in which the first is to move.</summary>
    public static (Player First, Player Second, string GameId) TwoPlayersInAGame(
        this Journey journey, string first = "Ann", string second = "Bob", string language = "en")
    {
        var (one, other) = (journey.NewRegisteredPlayer(first, language), journey.NewRegisteredPlayer(second, language));
        return (one, other, one.Invite(other));
    }

    /// <summary>Plays a game up to a turn, without words and without opening a screen.</summary>
    public static void PassUntil(this (Player First, Player Second, string GameId) game, int turnTotal)
    {
        for (var turn = game.First.TurnsIn(game.GameId); turn < turnTotal; turn++)
        {
            var player = GameSettings.TurnOrder[turn % GameSettings.TurnOrder.Count] == 0 ? game.First : game.Second;
            player.WaitForTurns(game.GameId, turn);
            Assert.True(player.Pass(game.GameId));
        }

        game.First.WaitForTurns(game.GameId, turnTotal);
        game.Second.WaitForTurns(game.GameId, turnTotal);
    }

    /// <summary>From the lobby, by the opponent's tile, to the match path. An invitation is accepted on the way.</summary>
    public static void OpenGameWith(this Player player, string opponentName)
    {
        player.Tap(new Target(opponentName).Within(nameof(OverviewItem)));
        if (player.SeeEither(nameof(GameResultScreen), nameof(NewGameScreen)) == 1)
            player.Tap("button_accept");
        player.See(nameof(MatchPath));
    }

    /// <summary>From the match path into the running turn. A free Lexiscope is taken, any other declined.</summary>
    public static void StartTurn(this Player player)
    {
        player.Tap(new Target("button_continue").Within(nameof(GameResultScreen)));
        if (player.SeeEither(nameof(GameScreen), nameof(LexiscopeActivationPopup)) == 1)
            player.Tap(player.SeeEither("button_great", "button_not_now") == 0 ? "button_great" : "button_not_now");
        player.WaitForTurn();
    }

    /// <summary>From the end of a turn, past the ad and the turn's result.</summary>
    public static void LeaveTurn(this Player player)
    {
        player.SeeTurnResult();
        player.Tap(new Target("button_continue").Within(nameof(GameTurnResultScreen)));
        player.DontSee(nameof(GameTurnResultScreen));
    }

    /// <summary>A turn from the match path, and back unless told to stay. Gives the score that its screen showed.</summary>
    public static int PlayTurn(this Player player, int words = 1, int maxLength = GameSettings.MaxWordSize, bool stay = false)
    {
        player.StartTurn();
        for (var word = 0; word < words; word++)
        {
            player.PlayAWord(maxLength);
            player.Settle();
        }

        var score = int.Parse(player.Score(), CultureInfo.InvariantCulture);
        player.EndTurn();
        if (!stay)
            player.LeaveTurn();
        return score;
    }

    /// <summary>What the six bubbles of the match path read, in the order of the turns.</summary>
    public static string[] Bubbles(this Player player) =>
        player.Ask(() => Game.Find<MatchPath>().InfoBubbles.Select(bubble => bubble.Label.Text).ToArray());

    public static Target Bubble(int turn) => Target.Object(() => Game.Find<MatchPath>().InfoBubbles[turn]);
}
