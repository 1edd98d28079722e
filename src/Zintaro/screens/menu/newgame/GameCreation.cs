using Zintaro.Cloud;

namespace Tavrin;

/// <summary>Has the server make a game, lists it and hands it to the match path. Failures are shown to the player here.</summary>
public static class GameCreation
{
    // The server expects both of these in every request.
    private const int GameVersion = 1;
    private const int GameKind = 1;

    public enum Outcome
    {
        Created,
        Failed,

        /// <summary>The server made a game that this version can't read.</summary>
        Unreadable,
    }

    /// <summary>Whether the player may have another game; if not, they are told.</summary>
    public static bool CheckLimit()
    {
        if (!GameDataManager.Shared.HasReachedLimit)
            return true;
        var limit = FirebaseManager.Shared.RemoteConfig.GetInt(RemoteConfig.MaxGames).ToText();
        Overlay.ShowAlert("line_limit_reached".Localized(), "popup_max_games_reached_body".Localized(limit));
        return false;
    }

    public static Task<Outcome> FindRandom() => Create(
        CloudPath.Format(Settings.CloudFunctionFindRandomMatch, GameVersion, GameKind, WordList.Shared.PreferredDictionaryKey),
        "random");

    /// <summary>The method is how the opponent was found, for the analytics.</summary>
    public static async Task<Outcome> Challenge(string? userId, string method)
    {
        if (!Auth.Shared.IsRegistered || userId is null || userId == Auth.Shared.UserId)
            return Fail();
        var dictionary = WordList.Shared.PreferredDictionaryKey;
        var url = CloudPath.Format(Settings.CloudFunctionVersusMatch, userId, GameVersion, GameKind, dictionary);
        return await Create(url, method);
    }

    /// <summary>Opens the match path of a new game, or tells the flow that asked for it that there is none.</summary>
    public static void Report(Outcome outcome, StateMachine caller)
    {
        if (outcome == Outcome.Created)
            StateMachine.Broadcast(FSMEventName.GameResult);
        else if (outcome == Outcome.Failed)
            caller.Send(FSMEventName.Fail);
    }

    /// <summary>Takes in the server's reply. A sync may have listed its game already, and then that record holds.</summary>
    public static Outcome Adopt(Response response, string method)
    {
        if (!response.Success)
            return Fail();

        if (Auth.Shared.UserId is not { } userId
            || response.Json?["game"] is not JsonObject reply
            || reply["data"] is not JsonObject document
            || GameDataManager.Shared.Add(reply["id"].AsText(), document, true) is not { } game)
        {
            return Outcome.Unreadable;
        }

        var dictionary = WordList.Shared.EnumToKey(game.DictionaryId);
        FirebaseManager.Shared.Analytics.Track(Analytics.GAME_CREATED, ("method", method), ("dict", dictionary));
        GameDataManager.Shared.OverviewUpdateHash(userId, null);
        GameResultScreen.SetGameData(game);
        return Outcome.Created;
    }

    private static async Task<Outcome> Create(string url, string method)
    {
        Response response;
        using (Overlay.BlockAutoUnblockUI())
            response = await Request.Get(url);
        return Adopt(response, method);
    }

    private static Outcome Fail()
    {
        Overlay.ShowUnknownError();
        return Outcome.Failed;
    }
}
