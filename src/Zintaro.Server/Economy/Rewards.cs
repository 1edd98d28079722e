namespace Zintaro.Server;

/// <summary>How a finished match went for one player, as the game's history has it. The outcome is 1, 0 or -1.</summary>
internal sealed record MatchResult(int Words, int Points, int Rounds, int Outcome)
{
    /// <summary>A match stays in the history until both players have played in the next, and so have been paid for it.</summary>
    public static MatchResult Of(Game game, Seat seat, int match, IReadOnlyDictionary<int, int> wordBonus)
    {
        var firstTurn = match * Game.TurnsPerMatch;
        var scores = new int?[Game.TurnsPerMatch];
        var (words, points) = (0, 0);
        foreach (var record in game.History.Where(record => record.Turn / Game.TurnsPerMatch == match))
        {
            var score = record.Score(wordBonus);
            scores[record.Turn - firstTurn] = score;
            if (Game.PositionOf(record.Turn) == seat.Position)
                (words, points) = (words + record.Words.Length, points + score);
        }

        var (rounds, balance) = (0, 0);
        for (var second = 1; second < Game.TurnsPerMatch; second += 2)
        {
            if (scores[second - 1] is not { } first || scores[second] is not { } last || first == last)
                continue;
            var isOwnWin = (first > last) == (Game.PositionOf(firstTurn + second - 1) == seat.Position);
            rounds += isOwnWin ? 1 : 0;
            balance += isOwnWin ? 1 : -1;
        }

        return new MatchResult(words, points, rounds, Math.Sign(balance));
    }
}

/// <summary>The function that pays for a finished match, once to each player.</summary>
internal static class Rewards
{
    private const int CoinsPerWord = 1;
    private const int CoinsPerRound = 5;
    private const int CoinsForWin = 20;
    private const int CoinsForDraw = 10;

    public static void Map(Api api) => api.Function(HttpMethods.Post, "game/finish/{game}", Finish);

    /// <summary>What the app sends about the match is not read: the server has the match itself.</summary>
    private static JsonObject Finish(Transaction db, Caller caller, Call call)
    {
        var (game, seat) = GameFunctions.Open(db, caller, call);
        if (seat.Status == SeatStatus.RewardWaiting)
        {
            var result = MatchResult.Of(game, seat, seat.ActiveMatch, RemoteConfiguration.WordBonus(db));
            Players.AddToStatistics(db, caller.Id, result);
            seat.LastReward = Pay(new Inventory(db, caller.Id), result).ToJsonString();
            seat.Status = SeatStatus.Playing;
            seat.ActiveMatch = game.Turn / Game.TurnsPerMatch;
            Games.Save(db, game, caller.Id);
        }

        var reward = seat.LastReward ?? throw new Refusal(CloudError.Conflict, "No match has been finished.");
        return new JsonObject { ["reward"] = JsonNode.Parse(reward) };
    }

    private static JsonObject Pay(Inventory inventory, MatchResult result)
    {
        var earned = (long)result.Words * CoinsPerWord + result.Rounds * CoinsPerRound
            + result.Outcome switch { > 0 => CoinsForWin, 0 => CoinsForDraw, _ => 0 };
        var added = Math.Min(earned, inventory.RoomFor(Inventory.Coins));
        inventory.Add((Inventory.Coins, added));
        return new JsonObject
        {
            ["itemId"] = Inventory.Coins,
            ["balance"] = inventory[Inventory.Coins],
            ["added"] = added,
            ["discarded"] = earned - added,
        };
    }
}
