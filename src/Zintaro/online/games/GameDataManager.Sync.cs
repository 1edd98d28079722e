namespace Tavrin;

public sealed partial class GameDataManager : IGameSynchronizer
{
    // Only the answers to queries move this. A time from our own commit would hide what others did just before it.
    private long theSyncedUpToInMs;
    private bool theIsBehind;

    IEnumerable<string> IGameSynchronizer.GameIds => theGameList.Keys;

    bool IGameSynchronizer.IsBehind
    {
        get => theIsBehind;
        set
        {
            if (theIsBehind == value)
                return;
            theIsBehind = value;
            Save();
        }
    }

    /// <summary>Fetches the whole list anew.</summary>
    public Task Refresh()
    {
        SendUnsentTurns();
        return theGameSynchronizer?.Refresh() ?? Task.CompletedTask;
    }

    public long GetLatestGameTimestamp() => theSyncedUpToInMs;

    public void ProcessGameList(JsonObject? aGameList)
    {
        if (aGameList is null)
            return;

        foreach (var (gameId, json) in aGameList)
        {
            theSyncedUpToInMs = Math.Max(theSyncedUpToInMs, (json as JsonObject)?["t"].AsLong() ?? 0);
            Merge(gameId, json);
        }

        OnInternalDataChange();
        ReloadStaleGames();
    }

    public void ClearGameList(IEnumerable<string> gameIds)
    {
        foreach (var gameId in gameIds.Where(id => !IsActive(id) && GetGameById(id) is not GameData { HasUnsentTurn: true }))
            Drop(gameId);
    }

    /// <summary>Tells the user's other devices, and the opponent's if one is named, that a game has changed.</summary>
    public void OverviewUpdateHash(string userId, string? opponentId) => WriteChangeSignal(userId, opponentId).Forget();

    private static async Task WriteChangeSignal(string userId, string? opponentId)
    {
        var signal = Util.UniqueShortId();
        Synchronizer.Shared.AddOverviewValue(signal);
        try
        {
            await FirebaseManager.Shared.Database.UpdateOverview(userId, signal);
            if (opponentId is not null)
                await FirebaseManager.Shared.Database.UpdateOverview(opponentId, signal);
        }
        catch (Exception exception)
        {
            Log.Error($"[GameDataManager] {exception.Message}\n{exception.StackTrace}");
        }
    }

    private void Merge(string gameId, JsonNode? json)
    {
        if (json is null || GameDataFactory.Create(gameId, json) is not { } fetched)
            return;

        if (GetGameById(gameId) is not GameData listed)
        {
            Add(fetched, false);
            DropIfOver(fetched);
        }
        else if (CanTake(listed, fetched))
            Apply(listed, json);
        else
            listed.IsStale = true;
    }

    // An answer that left the server before our own change arrived is behind, and may still hold news.
    // A turn that is being played or waits to be sent is judged by its upload.
    private bool CanTake(GameData listed, GameData fetched) =>
        !listed.HasUnsentTurn
        && fetched.YourActiveMatch >= listed.YourActiveMatch
        && (IsBeingPlayed(listed) ? fetched.TurnTotal == listed.TurnTotal : fetched.TurnTotal >= listed.TurnTotal);

    private void Apply(GameData game, JsonNode json)
    {
        game.Apply(json);
        DropIfOver(game);
    }

    private void DropIfOver(GameData game)
    {
        if (game.IsYourResigned)
            Drop(game.GameId);
        else if (game.HasEndedEarly && !IsActive(game.GameId))
        {
            Drop(game.GameId);
            game.Resign().Forget();
        }
    }
}
