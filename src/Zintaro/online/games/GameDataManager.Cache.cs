/*
 * Moves the game list between memory and local storage, as two separate texts. Save rewrites the
 * main text whole whenever OnInternalDataChange runs, and Restore reads it back through Merge.
 * KeepUnsentTurns writes the other, which holds only unsent games under a key made from the user's
 * id. Initialize calls Restore first and RestoreKeptTurns second, before the synchronizer is
 * created and turns are sent, since both depend on the restored marks.
 */
namespace Tavrin;

// What belongs with the games is stored in the same text, so that a crash can never save one without the other.
public sealed partial class GameDataManager
{
    public void Save()
    {
        var games = new JsonObject();
        foreach (var (gameId, game) in theGameList)
        {
            if (game.ToJson() is { } json)
                games[gameId] = json;
        }

        var cache = new JsonObject { ["games"] = games };
        if (HasUnsentTurns)
            cache["unsent"] = IdsOf(UnsentGames);
        if (StaleGames.Any())
            cache["stale"] = IdsOf(StaleGames);
        if (theSyncedUpToInMs > 0)
            cache["synced"] = theSyncedUpToInMs;
        if (theIsBehind)
            cache["behind"] = true;
        LocalStorage.Save(cache.ToJsonString(), LocalStorage.Keys.GameDataManager);
    }

    /// <summary>Holds the turns not yet sent for the user's next sign-in here, as the game list is about to be cleared.</summary>
    public void KeepUnsentTurns(string userId)
    {
        if (!HasUnsentTurns)
            return;
        var games = new JsonObject();
        foreach (var game in UnsentGames)
            games[game.GameId] = game.ToJson();
        LocalStorage.Save(games.ToJsonString(), LocalStorage.Keys.KeptTurns + userId);
        Log.Info($"[GameDataManager] Keeping {games.Count} unsent turns for the next sign-in");
    }

    private static JsonArray IdsOf(IEnumerable<GameData> games) => [.. games.Select(game => JsonValue.Create(game.GameId))];

    private void Restore()
    {
        if (Util.ParseJSON(LocalStorage.Load("", LocalStorage.Keys.GameDataManager)) is not JsonObject cache
            || cache["games"] is not JsonObject games)
            return;

        foreach (var (gameId, json) in games)
            Merge(gameId, json);
        // Marks go on after the merge because they need listed records. An id that Merge did not
        // list, or dropped as over, is passed over.
        foreach (var gameId in cache["unsent"] as JsonArray ?? [])
            (GetGameById(gameId.AsText()) as GameData)?.HasUnsentTurn = true;
        foreach (var gameId in cache["stale"] as JsonArray ?? [])
            (GetGameById(gameId.AsText()) as GameData)?.IsStale = true;
        theSyncedUpToInMs = cache["synced"].AsLong();
        theIsBehind = cache["behind"].AsBool();
        // This saves again from memory, so it must come after the marks and sync fields are back,
        // or the stored ones would be overwritten.
        OnInternalDataChange();
    }

    private void RestoreKeptTurns(string userId)
    {
        var key = LocalStorage.Keys.KeptTurns + userId;
        if (Util.ParseJSON(LocalStorage.Load("", key)) is JsonObject games)
        {
            foreach (var (gameId, json) in games)
            {
                if (GameDataFactory.Create(gameId, json) is not { } kept)
                    continue;
                // The kept turn yields to a listed game that has its own unsent turn or is further
                // on: listed turn 7 beats kept turn 6. At equal turns the kept state is applied.
                if (GetGameById(gameId) is not GameData listed)
                    Add(listed = kept, false);
                else if (listed.HasUnsentTurn || listed.TurnTotal > kept.TurnTotal)
                    continue;
                else
                    listed.Apply(json!);
                // The game's JSON doesn't carry this mark, and without it SendUnsentTurns would
                // pass the game by.
                listed.HasUnsentTurn = true;
            }

            OnInternalDataChange();
        }

        // Deleted only after the save above, so a crash in between leaves the turns stored twice
        // rather than nowhere.
        LocalStorage.Delete(key);
    }
}
