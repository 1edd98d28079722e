namespace Tavrin;

// A query brings each change once. A game that could not take one then stays marked, across restarts, until it is reloaded.
public sealed partial class GameDataManager
{
    private readonly HashSet<GameData> theReloadingGames = [];

    private IEnumerable<GameData> StaleGames => theGameList.Values.OfType<GameData>().Where(game => game.IsStale);

    private static (int, int, long) ProgressOf(GameData game) => (game.TurnTotal, game.YourActiveMatch, game.TimestampInMs);

    private void ReloadStaleGames()
    {
        foreach (var game in StaleGames.ToList())
            Reload(game).Forget();
    }

    private bool CanReload(GameData game) => IsListed(game) && !game.HasUnsentTurn && !IsBeingPlayed(game);

    /// <summary>Lets the server's state hold. Asks again when the game changes here meanwhile.</summary>
    private async Task Reload(GameData game)
    {
        if (!CanReload(game) || !theReloadingGames.Add(game))
            return;

        var progress = ProgressOf(game);
        var json = await FirebaseManager.Shared.Firestore.GameGetById(game.GameId);
        theReloadingGames.Remove(game);
        if (!CanReload(game) || progress != ProgressOf(game))
        {
            await Reload(game);
        }
        else if (json is null)
        {
            // The game is gone or the server is away. The whole list will tell which.
            theSyncedUpToInMs = 0;
            theGameSynchronizer?.RequestSync();
        }
        else
        {
            game.IsStale = false;
            if (GameDataFactory.Create(game.GameId, json) is not null)
                Apply(game, json);
            OnInternalDataChange();
        }
    }
}
