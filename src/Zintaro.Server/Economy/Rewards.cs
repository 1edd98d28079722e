namespace Zintaro.Server;

/// <summary>What a player says about a finished match. The outcome is 1 for a win, 0 for a draw and -1 for a loss.</summary>
internal sealed record MatchClaim(int Words, int Points, int Rounds, int Outcome)
{
    // Generous, since the app scores with the bonus table that it last fetched, and an honest claim must never be stuck.
    private const int MaxPointsPerWord = 200;

    public static MatchClaim Read(JsonObject data) =>
        new(data.Count("words"), data.Count("points"), data.Count("rounds"), (int)data["match"].AsNumber("match", -1, 1));

    public bool IsPossibleAfter(IReadOnlyCollection<TurnRecord> ownTurns) =>
        Words <= ownTurns.Sum(turn => turn.Words.Length)
        && Points <= Words * MaxPointsPerWord
        && Rounds <= ownTurns.Count(turn => turn.Words.Length > 0)
        && (Rounds == 0 ? Outcome <= 0 : Rounds * 2 < Game.RoundsPerMatch || Outcome == 1);
}

/// <summary>The function that pays for a finished match, once to each player.</summary>
internal static class Rewards
{
    private const int CoinsPerRound = 5;
    private const int CoinsForWin = 20;
    private const int CoinsForDraw = 10;

    public static void Map(Api api) => api.Function(HttpMethods.Post, "game/finish/{game}", Finish);

    private static JsonObject Finish(Transaction db, Caller caller, Call call)
    {
        var (game, seat) = GameFunctions.Open(db, caller, call);
        var claim = MatchClaim.Read(call.Body.Object("data"));
        if (seat.Status == SeatStatus.RewardWaiting)
        {
            var ownTurns = game.History.FindAll(record =>
                record.Turn / Game.TurnsPerMatch == seat.ActiveMatch && Game.PositionOf(record.Turn) == seat.Position);
            if (!claim.IsPossibleAfter(ownTurns))
                throw Refusal.Invalid("a result that this match can have had");

            Players.AddToStatistics(db, caller.Id, claim);
            seat.LastReward = Pay(new Inventory(db, caller.Id), claim).ToJsonString();
            seat.Status = SeatStatus.Playing;
            seat.ActiveMatch = game.Turn / Game.TurnsPerMatch;
            Games.Save(db, game, caller.Id);
        }

        var reward = seat.LastReward ?? throw new Refusal(CloudError.Conflict, "No match has been finished.");
        return new JsonObject { ["reward"] = JsonNode.Parse(reward) };
    }

    private static JsonObject Pay(Inventory inventory, MatchClaim claim)
    {
        var earned = claim.Rounds * CoinsPerRound + claim.Outcome switch { > 0 => CoinsForWin, 0 => CoinsForDraw, _ => 0 };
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
