using Zintaro.Cloud;

namespace Tavrin;

/// <summary>The documents of users, profiles and games. A read that fails is logged and gives null.</summary>
public sealed partial class Firestore : Component
{
    public Task<JsonObject?> UserGetById(string userId) => GetById(Keys.Users, userId);

    public Task<JsonObject?> ProfileGetById(string userId) => GetById(Keys.Profiles, userId);

    public Task<JsonObject?> GameGetById(string gameId) => GetById(Keys.Games, gameId);

    /// <summary>The user's games that changed after the time, by id. From time 0 it is the whole list.</summary>
    public async Task<JsonObject?> GetOverview(long fromTimeInMs)
    {
        Log.Info($"[Firestore] Retrieving game data for everything newer than {fromTimeInMs}");
        try
        {
            // A user who resigned stays among a game's "users", so that their other devices hear of it.
            var listField = fromTimeInMs == 0 ? "players" : "users";
            var games = await Query(new GameQuery(listField, Auth.Shared.UserId ?? "", fromTimeInMs));
            Log.Info($"[Firestore] {games.Count} games received.");
            return games;
        }
        catch (Exception exception)
        {
            HandleError(exception);
            return null;
        }
    }

    /// <summary>Updates the game's document. Gives what went wrong, for a caller that may want to try again, or null.</summary>
    public async Task<Exception?> GameUpdate(BaseGameData gameData)
    {
        Log.Info("[Firestore::GameUpdate] Updating game with id: " + gameData.GameId);
        try
        {
            await UpdateDocument(BuildDocumentReference(Keys.Games, gameData.GameId), gameData.ToFirestore() ?? []);
            return null;
        }
        catch (Exception exception)
        {
            Log.Error("[Firestore] Make sure the data abides update rules.");
            HandleError(exception);
            return exception;
        }
    }

    public async Task UpdateLanguage(string userId, string language)
    {
        var fields = new JsonObject { ["loca"] = language };
        await Documents.Update(new DocumentChange(Keys.Users, userId, fields), new DocumentChange(Keys.Profiles, userId, fields));
    }

    public static void HandleError(Exception exception) => Log.Error(exception is CloudException refusal
        ? $"[Firestore] {refusal.Message} (error: {refusal.Error})\n{refusal.StackTrace}"
        : $"[Firestore] {exception.Message}\n{exception.StackTrace}");

    private async Task<JsonObject?> GetById(string collection, string id)
    {
        try
        {
            return await GetDocument(collection, id);
        }
        catch (Exception exception)
        {
            HandleError(exception);
            return null;
        }
    }

    /// <summary>The names of the collections.</summary>
    public static class Keys
    {
        public const string Users = "users";
        public const string Profiles = "profiles";
        public const string Games = "games";
    }
}
