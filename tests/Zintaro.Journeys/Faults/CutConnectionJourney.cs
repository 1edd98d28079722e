namespace Zintaro.Journeys;

public sealed class CutBeforeRequestJourney() : CutConnectionJourney(cutsAfterSending: false);

public sealed class CutAfterRequestJourney() : CutConnectionJourney(cutsAfterSending: true);

/// <summary>Turn after turn, the line of whoever plays breaks one request later, until it is later than any turn's last.</summary>
public abstract class CutConnectionJourney(bool cutsAfterSending) : Journey
{
    private const int MostTurns = 60;
    private const int Hints = 100;
    private const double OutageInSec = 4;

    private readonly Dictionary<string, CuttingProxy> theLines = [];
    private readonly Dictionary<(Player Player, int Match), int> theRewards = [];

    [Fact]
    public async Task BothPlayersEndOnTheSameGameWithTheCoinsThatTheyEarned()
    {
        var (ann, bob, gameId) = this.TwoPlayersInAGame();
        Player[] players = [ann, bob];
        foreach (var player in players)
        {
            player.ExpectFailedCalls();
            await player.SetBalance(ItemId.Hints, Hints);
        }

        var (turn, uncutTurns) = (0, 0);
        for (; uncutTurns < GameSettings.TurnsPerMatch; turn++)
        {
            Assert.InRange(turn, 0, MostTurns);
            var player = players[GameSettings.TurnOrder[turn % GameSettings.TurnOrder.Count]];
            uncutTurns = PlayThroughCut(player, gameId, turn) ? 0 : uncutTurns + 1;
            ann.WaitForTurns(gameId, turn + 1);
            bob.WaitForTurns(gameId, turn + 1);
            Assert.Equal(Record(ann, gameId), Record(bob, gameId));
        }

        foreach (var player in players)
        {
            player.WaitUntil(() => !player.Ask(() => GameListSteps.Listed(gameId)?.IsMatchFinished is true) || GoOn(player, gameId));
            var earned = theRewards.Where(reward => reward.Key.Player == player).Sum(reward => reward.Value);
            player.WaitUntil(() => player.Balance(ItemId.Coins) == 100 + earned, $"{earned} coins more than at first");
            Assert.InRange(player.Balance(ItemId.Hints), Hints - (turn + 1) / 2 - 1, Hints);
        }
    }

    public override async Task DisposeAsync()
    {
        await base.DisposeAsync();
        foreach (var line in theLines.Values)
            line.Dispose();
    }

    protected internal override Uri AddressFor(Player player) => (theLines[player.Name] = new CuttingProxy(Server.Address)).Address;

    private static string Record(Player player, string gameId) => player.Ask(() =>
        GameListSteps.Listed(gameId)?.ToJson() is { } game ? $"{game["turn"]} {game["board"]} {game["hist"]}" : "");

    /// <summary>Plays on, whatever comes, until the turn has reached the server. Tells whether the line broke.</summary>
    private bool PlayThroughCut(Player player, string gameId, int turn)
    {
        var (line, wasCut) = (theLines[player.Name], false);
        line.CutAt(turn, cutsAfterSending);
        player.WaitUntil(
            () =>
            {
                var isOver = !player.Sees(nameof(GameScreen))
                    && player.Ask(() => GameListSteps.Listed(gameId) is { HasUnsentTurn: false } game && game.TurnTotal > turn);
                if (!isOver)
                    GoOn(player, gameId, until: turn);
                if (line.IsCut)
                {
                    Wait(OutageInSec);
                    line.Repair();
                    wasCut = true;
                }

                return isOver;
            },
            $"turn {turn} to be played",
            seconds: 200);
        line.Repair();
        return wasCut;
    }

    /// <summary>Does the next thing that a player who wants to play would do. Always false, for use in a condition.</summary>
    private bool GoOn(Player player, string gameId, int until = -1)
    {
        var (match, reward) = player.Ask(() => GameListSteps.Listed(gameId) is { IsMatchFinished: true } game
            ? (game.YourActiveMatch, RewardFor([.. game.GetRoundResultsForActiveMatch()]))
            : (-1, 0));
        theRewards[(player, match)] = reward;

        if (player.Ask(() => Input.Modal is null && Game.All<GameController>().Any(turn => turn.IsStarted)) && player.CanTap("button_end_turn"))
        {
            player.Tap("button_hint");
            player.PlayAWord();
            player.EndTurn();
            player.WaitUntil(() => player.TurnsIn(gameId) > until);
            return false;
        }

        var mayStart = player.TurnsIn(gameId) == until;
        Target[] ways =
        [
            "button_okay", "button_great", "button_not_now", "button_accept", "Close", "button_skip", nameof(InfoBox),
            Target.Object(() => Game.All<GameResultScreen>().FirstOrDefault()?.RewardBar),
            new Target("button_continue").Within(mayStart ? nameof(GameResultScreen) : nameof(GameTurnResultScreen)),
            new Target("button_continue").Within(nameof(GameTurnResultScreen)),
            new Target(player.Name == "Ann" ? "Bob" : "Ann").Within(nameof(OverviewItem)),
        ];
        if (ways.Select(way => player.Ask(() => Hand.Aim(way))).FirstOrDefault(point => point is not null) is { } next)
            player.TapAt(next);
        Wait(0.3);
        return false;
    }

    private static int RewardFor(int[] rounds) => 5 * rounds.Count(round => round > 0) + rounds.Sum() switch
    {
        > 0 => 20,
        0 => 10,
        _ => 0,
    };
}
