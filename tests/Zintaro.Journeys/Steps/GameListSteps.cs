using Zintaro.Cloud;

namespace Zintaro.Journeys;

/// <summary>Sets games up and moves them on through the services, for journeys that are about something else.</summary>
public static class GameListSteps
{
    public static string UserId(this Player player) => player.Ask(() => Auth.Shared.UserId ?? "");

    /// <summary>Creates a game by invitation, and gives its id.</summary>
    public static string Invite(this Player player, Player opponent)
    {
        var opponentId = opponent.UserId();
        return player.Await(async () =>
        {
            var reply = await Request.Get(CloudPath.Format(Settings.CloudFunctionVersusMatch, opponentId, 1, 1, "en"));
            var gameId = reply.Json?["game"]?["id"].AsText() ?? "";
            GameDataManager.Shared.Add(gameId, reply.Json?["game"]?["data"], true);
            GameDataManager.Shared.OverviewUpdateHash(Auth.Shared.UserId ?? "", null);
            return gameId;
        });
    }

    /// <summary>A game in which both have played, and in which it is the inviter's turn again.</summary>
    public static string AcceptedGameWith(this Player player, Player opponent)
    {
        var gameId = player.Invite(opponent);
        player.Pass(gameId);
        opponent.Pass(gameId);
        opponent.Pass(gameId);
        player.WaitForTurns(gameId, 3);
        return gameId;
    }

    /// <summary>Waits for the player's turn in a game, and commits it without a word. True when it was uploaded.</summary>
    public static bool Pass(this Player player, string gameId)
    {
        player.WaitUntil(() => player.Ask(() => Listed(gameId) is { IsYourCurrentTurn: true }), "the player's turn");
        return player.Await(() => Listed(gameId) is { } game && game.EndTurn(game.CreateTurnData())
            ? game.UploadAndSendNotification()
            : throw new InvalidOperationException("The turn was not committed."));
    }

    /// <summary>Resigns through the service, and waits until the opponent knows.</summary>
    public static void Resign(this Player player, string gameId, Player opponent)
    {
        Assert.True(player.Await(() => Listed(gameId)!.Resign()));
        opponent.WaitUntil(() => opponent.Ask(() => Listed(gameId) is { IsResigned: true }), "the resignation");
    }

    /// <summary>The number of turns played as this player knows it, or -1 for a game that is not listed.</summary>
    public static int TurnsIn(this Player player, string gameId) => player.Ask(() => Listed(gameId)?.TurnTotal ?? -1);

    public static void WaitForTurns(this Player player, string gameId, int count) =>
        player.WaitUntil(() => player.TurnsIn(gameId) == count, $"the game to stand at turn {count}");

    /// <summary>For use inside a player's game.</summary>
    internal static GameData? Listed(string gameId) => GameDataManager.Shared.GetGameById(gameId) as GameData;
}
