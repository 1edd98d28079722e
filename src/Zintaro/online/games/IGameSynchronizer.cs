namespace Tavrin;

/// <summary>The list that a <see cref="GameSynchronizer"/> keeps up to date.</summary>
public interface IGameSynchronizer
{
    IEnumerable<string> GameIds { get; }

    /// <summary>The server may hold changes that have not been fetched. Kept across restarts.</summary>
    bool IsBehind { get; set; }

    /// <summary>The time up to which every change has been fetched; 0 when nothing has.</summary>
    long GetLatestGameTimestamp();

    /// <summary>Merges the answer to a query: documents by game id.</summary>
    void ProcessGameList(JsonObject? aGameList);

    /// <summary>Drops the games that a full query no longer listed, and tells nobody.</summary>
    void ClearGameList(IEnumerable<string> gameIds);
}
