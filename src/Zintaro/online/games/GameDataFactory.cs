namespace Tavrin;

/// <summary>Makes game records of documents and of entries in the local cache.</summary>
public static class GameDataFactory
{
    /// <summary>Null for anything but an online game that can be read.</summary>
    public static GameData? Create(string gameId, JsonNode? json)
    {
        if (json is not JsonObject || json["type"].AsInt() != (int)GameType.Normal || json["turn"].AsInt() < 0)
            return null;

        try
        {
            return new GameData(gameId, json);
        }
        catch (Exception exception)
        {
            Log.Warning($"[GameDataFactory] Game {gameId} can't be read: {exception.Message}");
            return null;
        }
    }
}
