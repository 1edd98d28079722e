/*
 * Plays the game over lines that break, and checks that nothing is lost, doubled or paid twice.
 * Two sealed classes run the same tests, one cutting before a request and one after it. Each
 * player's game talks to the server through its own proxy, which it gets when it starts; the tests
 * name the current occasion on it, and it records the cuts as occasion and message kind. The long
 * test repeats one helper that does the next sensible thing on screen until the turn is known to
 * both sides, then compares records and balances.
 */
namespace Zintaro.Journeys;

public sealed class CutBeforeRequestJourney() : CutConnectionJourney(cutsAfter: false);

public sealed class CutAfterRequestJourney() : CutConnectionJourney(cutsAfter: true);

/// <summary>The players' lines break once at each kind of message that goes over them.</summary>
public abstract class CutConnectionJourney(bool cutsAfter) : Journey
{
    private const int MostTurns = 120;
    private const int Stock = 90;
    private const double PatienceInSec = 300;

    /// <summary>
    /// Cuts that must have happened by the end of the long test. Without this check it could pass
    /// although the lines never broke where it matters.
    /// </summary>
    private static readonly string[] theVitalCuts =
    [
        "turn: v1/tree/read ActiveGame", "turn: v1/tree/write ActiveGame", "turn: v1/tree/write ActiveGame removed",
        "turn: v1/tree/write Inventory/wf", "turn: v1/tree/write Inventory/w", "turn: v1/tree/write Inventory/h",
        "turn: v1/documents/update", "turn: v1/tree/write Sync/o", "turn: fcm/send", "turn: game/finish",
        "last turn: v1/documents/update", "waiting: v1/documents/find-games", "live: Hello", "live: Listen",
        "live: Value", "live: news of Sync", "live: news of Inventory",
    ];

    private readonly Dictionary<Player, CuttingProxy> theLines = [];
    /// <summary>
    /// Keyed by match, because the same result is seen many times while a player goes on, and must
    /// be counted once.
    /// </summary>
    private readonly Dictionary<(Player Player, int Match), int> theRewards = [];

    private string[] Cuts => [.. theLines.Values.SelectMany(line => line.Cuts)];

    /// <summary>Each match is played with a Lexiscope and each turn with a hint, until a match brings no new kind.</summary>
    [Fact]
    public async Task BothPlayersEndOnTheSameGameAndPayForEachBoosterOnce()
    {
        var (ann, bob, gameId) = this.TwoPlayersInAGame();
        Player[] players = [ann, bob];
        foreach (var player in players)
        {
            player.ExpectFailedCalls();
            await player.SetBalance(ItemId.Hints, Stock);
            await player.SetBalance(ItemId.Lexiscopes, Stock);
        }

        var (turn, matches) = (0, 0);
        // Starting at -1 lets the first match run even if nothing was cut yet. With 0 cuts at the
        // start and 12, 15 and 15 after the matches, the loop ends after the third.
        for (var cutsBefore = -1; Cuts.Length > cutsBefore; matches++)
        {
            Assert.InRange(turn, 0, MostTurns);
            cutsBefore = Cuts.Length;
            for (var i = 0; i < GameSettings.TurnsPerMatch; i++, turn++)
            {
                // Turns count from 0 across all matches, and the turn order repeats. The two seats
                // are 0 and 1, so 1 - seat is the opponent.
                var seat = GameSettings.TurnOrder[turn % GameSettings.TurnOrder.Count];
                Play(players[seat], players[1 - seat], gameId, turn);
            }
        }

        Assert.Empty(theVitalCuts.Except(Cuts));
        foreach (var player in players)
        {
            theLines[player].Occasion = null;
            // Goes on until the list shows an unfinished match, so that the last result is noted
            // in the rewards before they are added up. The helper returns false, which makes the
            // wait look again.
            player.WaitUntil(() =>
                player.Ask(() => GameListSteps.Listed(gameId) is { IsMatchFinished: false }) || GoOn(player, gameId));
            var earned = theRewards.Where(reward => reward.Key.Player == player).Sum(reward => reward.Value);
            SeeBalance(player, ItemId.Coins, 100 + earned);
            // One fewer than the matches played: after 4 matches 90 - 3 = 87 must be left. A
            // booster paid for twice would show here.
            SeeBalance(player, ItemId.Lexiscopes, Stock - (matches - 1));
        }
    }

    [Fact]
    public void ATradeHappensWhollyOrNotAtAll()
    {
        var ann = this.NewRegisteredPlayer();
        ann.ExpectFailedCalls();
        ann.OpenShop();
        // Read before the occasion is set, so that this request is not among those of the shop.
        var lexiscopes = Stored(ann, ItemId.Lexiscopes);
        theLines[ann].Occasion = "shop";

        ann.Tap("shop_item_multi_lexiscope", "3");
        ann.See("button_okay");
        theLines[ann].Occasion = null;
        ann.Tap("button_okay");

        // Proves that the trade itself was hit, without which the balances would say nothing.
        Assert.Contains("shop: iap/trade", Cuts);
        // Cut after the request, the trade has happened: 75 coins are gone and 3 Lexiscopes have
        // come. Cut before it, both counts are as they were.
        SeeBalance(ann, ItemId.Coins, cutsAfter ? 25 : 100);
        SeeBalance(ann, ItemId.Lexiscopes, lexiscopes + (cutsAfter ? 3 : 0));
    }

    /// <summary>A new name holds, and reaches the editor, wherever the line breaks on the way.</summary>
    [Fact]
    public async Task ANewNameHoldsWhateverBreaksAfterIt()
    {
        var ann = this.NewRegisteredPlayer();
        ann.ExpectFailedCalls();
        await ann.SetBalance(ItemId.NameChange, 3);
        ann.OpenEditor().Type("input_profile_name", "Annabel");
        Arm(ann, "rename");

        ann.Tap("button_save_changes");
        // An index of 1 means that the error was seen and the save has to be tried again. Up to
        // five errors are tolerated; a sixth fails the test.
        for (var tries = 1; ann.SeeEither("popup_profile_name_changed", "line_error") == 1; tries++)
        {
            Assert.InRange(tries, 1, 5);
            ann.Tap("button_okay");
            Wait(3);
            ann.Tap("button_save_changes");
        }

        ann.Tap("button_okay");
        ann.See(Target.Containing("Annabel#"));
    }

    public override async Task DisposeAsync()
    {
        // The base goes first, so that the lines outlast whatever it still has to end.
        await base.DisposeAsync();
        foreach (var line in theLines.Values)
            line.Dispose();
    }

    /// <summary>
    /// The player must have been started, since the line is created only then.
    /// </summary>
    private protected void Arm(Player player, string? occasion) => theLines[player].Occasion = occasion;

    /// <summary>
    /// Player.Start asks for this address, so every start puts a new line in place for the player,
    /// and later occasions and cuts are read from that one.
    /// </summary>
    protected internal override Uri AddressFor(Player player) =>
        (theLines[player] = new CuttingProxy(Server.Address, Clock, cutsAfter)).Address;

    /// <summary>
    /// Puts the turn, board and history into one string inside the game, so that two players'
    /// copies can be compared. It is empty if the game is not listed.
    /// </summary>
    private static string Record(Player player, string gameId) => player.Ask(() =>
        GameListSteps.Listed(gameId)?.ToJson() is { } game ? $"{game["turn"]} {game["board"]} {game["hist"]}" : "");

    /// <summary>The server's count, as soon as the line lets it through.</summary>
    private static long Stored(Player player, string itemId)
    {
        long? count = null;
        // The read goes over the player's own line and may be cut too. Null means no answer and is
        // tried again, while a count of 0 is an answer and ends the wait.
        player.WaitUntil(() => (count = player.Await(async () =>
            await FirebaseManager.Shared.Database.GetInventory(Auth.Shared.UserId ?? "") is { } items
                ? items[itemId].AsLong()
                : (long?)null)) is not null);
        return count.GetValueOrDefault();
    }

    private static void SeeBalance(Player player, string itemId, long count)
    {
        // The server's count must be right at once; the game's own count may take a while to
        // follow. The item is part of the comparison so that a failure names it.
        Assert.Equal((itemId, count), (itemId, Stored(player, itemId)));
        player.WaitUntil(() => player.Balance(itemId) == count, $"{count} of '{itemId}'", PatienceInSec);
    }

    /// <summary>Each player plays one word a turn, and so three in a match.</summary>
    private static int RewardFor(int[] rounds) => 3 + 5 * rounds.Count(round => round > 0) + rounds.Sum() switch
    {
        > 0 => 20,
        0 => 10,
        _ => 0,
    };

    /// <summary>Plays on, whatever comes, until both players know of the turn.</summary>
    private void Play(Player player, Player opponent, string gameId, int turn)
    {
        var hints = Stored(player, ItemId.Hints);
        // Turns count from 0, so with 6 turns in a match the last ones are 5, 11 and so on.
        theLines[player].Occasion = (turn + 1) % GameSettings.TurnsPerMatch == 0 ? "last turn" : "turn";
        theLines[opponent].Occasion = "waiting";

        player.WaitUntil(() => IsOver() || GoOn(player, gameId, turn), $"turn {turn} to be played", PatienceInSec);
        // A count above the turn's number means that this turn has arrived, since the first one is
        // number 0.
        opponent.WaitUntil(() => opponent.TurnsIn(gameId) > turn, $"turn {turn} to arrive", PatienceInSec);

        Assert.Equal(Record(player, gameId), Record(opponent, gameId));
        // Exactly one word: a turn that was sent again must neither lose its word nor add it
        // twice.
        Assert.Equal(1, opponent.Ask(() => GameListSteps.Listed(gameId)
            ?.GetTurnData(turn / GameSettings.TurnsPerMatch, turn % GameSettings.TurnsPerMatch)?.Words.Count));
        // However often the line broke, the turn may have cost one hint at most.
        Assert.InRange(Stored(player, ItemId.Hints), hints - 1, hints);

        // The turn is over once the player has left the board, nothing waits to be sent, and the
        // game counts the turn.
        bool IsOver() => !player.Sees(nameof(GameScreen))
            && player.Ask(() => GameListSteps.Listed(gameId) is { HasUnsentTurn: false } game && game.TurnTotal > turn);
    }

    /// <summary>Does the next thing that a player who wants to play would do. Always false, for use in a condition.</summary>
    private bool GoOn(Player player, string gameId, int turn = -1)
    {
        // Noted before anything is tapped, because a tap can leave the result behind. Without a
        // finished match the entry is -1 with a reward of 0, which adds nothing to the sum.
        var (match, reward) = player.Ask(() => GameListSteps.Listed(gameId) is { IsMatchFinished: true } game
            ? (game.YourActiveMatch, RewardFor([.. game.GetRoundResultsForActiveMatch()]))
            : (-1, 0));
        theRewards[(player, match)] = reward;

        // On an open board with the end button in reach, the whole turn is played in one go.
        if (player.Ask(() => Game.All<GameController>().Any(open => open.IsStarted)) && player.CanTap("button_end_turn"))
        {
            player.Tap("button_hint");
            player.PlayAWord(maxLength: 3);
            player.EndTurn();
            player.WaitUntil(() => player.TurnsIn(gameId) > turn);
            return false;
        }

        // True if the game stands at just the turn that this player is to play. Only then may the
        // match result be continued.
        var mayStart = player.TurnsIn(gameId) == turn;
        // In order of preference: messages and questions come first, as they can cover the rest,
        // and opening the game from the list comes last.
        Target[] ways =
        [
            "button_okay", "button_great", "button_yes_with_cost", "button_accept", "Close", "button_skip", nameof(InfoBox),
            Target.Object(() => Game.All<GameResultScreen>().FirstOrDefault()?.RewardBar),
            new Target("button_continue").Within(mayStart ? nameof(GameResultScreen) : nameof(GameTurnResultScreen)),
            new Target("button_continue").Within(nameof(GameTurnResultScreen)),
            new Target(player.Name == "Ann" ? "Bob" : "Ann").Within(nameof(OverviewItem)),
        ];
        // The ways are tried one at a time, and the first that can be aimed at is tapped. If there
        // is none, the game just gets more time.
        if (ways.Select(way => player.Ask(() => Hand.Aim(way))).FirstOrDefault(point => point is not null) is { } next)
            player.TapAt(next);
        Wait(0.3);
        return false;
    }
}
