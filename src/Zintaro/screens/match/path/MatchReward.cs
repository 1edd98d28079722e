using Zintaro.Cloud;

namespace Tavrin;

/// <summary>What the server gave for a finished match: the new balance, what was added and what the cap cut off.</summary>
public sealed record MatchReward(string ItemId, int Balance, int Added, int Discarded)
{
    public bool IsCapHit => Discarded > 0 || (GameSettings.InventoryCap.TryGetValue(ItemId, out var cap) && Balance == cap);

    /// <summary>Asks for the reward of your active match. Null when the request failed.</summary>
    public static async Task<MatchReward?> Claim(BaseGameData game)
    {
        var userId = game.You.UserId;
        var response = await Request.Post(CloudPath.Format(Settings.CloudFunctionFinishMatch, game.GameId), CreateRequest(game));
        if (!response.Success)
            return null;

        GameDataManager.Shared.OverviewUpdateHash(userId, null);
        return response.Json?["reward"] is JsonObject reward
            ? new(reward["itemId"].AsText(), reward["balance"].AsInt(), reward["added"].AsInt(), reward["discarded"].AsInt())
            : null;
    }

    /// <summary>How you did in your active match.</summary>
    public static JsonObject CreateRequest(BaseGameData game)
    {
        var yourTurns = Enumerable.Range(0, GameSettings.TurnsPerMatch)
            .Select(turn => game.GetTurnData(game.YourActiveMatch, turn))
            .OfType<TurnData>()
            .Where(turn => turn.IsYourTurn)
            .ToList();
        return new JsonObject
        {
            ["data"] = new JsonObject
            {
                ["words"] = yourTurns.Sum(turn => turn.Words.Count),
                ["points"] = yourTurns.Sum(turn => turn.Score),
                ["rounds"] = game.GetRoundResultsForActiveMatch().Count(result => result > 0),
                ["match"] = game.GetFinalResultForActiveMatch(),
            },
        };
    }
}
