namespace Tavrin;

/// <summary>The signed-in user's games. A game keeps one record while it is listed, so screens may hold on to it.</summary>
public sealed partial class GameDataManager
{
    private readonly OrderedDictionary<string, BaseGameData> theGameList = [];
    private bool theIsInitialized;
    private GameSynchronizer? theGameSynchronizer;

    private GameDataManager()
    {
    }

    public static GameDataManager Shared { get; } = new();

    public IGameDataManager? Delegate { get; set; }

    public bool HasGames => theGameList.Count > 0;

    public int GameCount => theIsInitialized ? theGameList.Count : 0;

    /// <summary>An invitation takes a place only once answered, as the server counts, or strangers could fill them all.</summary>
    public bool HasReachedLimit => theGameList.Values.Count(game => !game.IsPendingFriendInvite)
        >= FirebaseManager.Shared.RemoteConfig.GetInt(RemoteConfig.MaxGames);

    public void Initialize()
    {
        if (theIsInitialized)
        {
            Log.Warning("[GameDataManager] Already initialized for current game session!");
            return;
        }

        theIsInitialized = true;
        Restore();
        if (FirebaseManager.Shared.Cloud.Identity.CurrentUser is not { IsAnonymous: false } user)
            return;

        RestoreKeptTurns(user.Id);
        theGameSynchronizer = new GameSynchronizer(this);
        FirebaseManager.Shared.Cloud.Connected += SendUnsentTurns;
        Scenes.Loaded += OnSceneLoaded;
        SendUnsentTurns();
        ReloadStaleGames();
    }

    public void Clear()
    {
        if (theGameSynchronizer is not null)
            FirebaseManager.Shared.Cloud.Connected -= SendUnsentTurns;
        Scenes.Loaded -= OnSceneLoaded;
        theGameSynchronizer?.Dispose();
        theGameSynchronizer = null;
        theActiveGameInfo = null;
        theUploadNotice = null;
        (theIsInitialized, theIsBehind, theSyncedUpToInMs) = (false, false, 0);
        theGameList.Clear();
        LocalStorage.Delete(LocalStorage.Keys.ActiveGame);
        LexiscopePayment.Forget();
        OnInternalDataChange();
    }

    /// <summary>Lists the game of a document. Gives the listed record, which a sync may have brought first.</summary>
    public BaseGameData? Add(string aGameId, JsonNode? aJson, bool aSaveImmediatelyFlag)
    {
        if (GameDataFactory.Create(aGameId, aJson) is not { } game)
            return null;

        Add(game, aSaveImmediatelyFlag);
        return GetGameById(aGameId);
    }

    /// <summary>Lists a game, unless its id is listed already.</summary>
    public void Add(BaseGameData? aGameData, bool aSaveImmediatelyFlag)
    {
        if (aGameData is null)
            return;

        theGameList.TryAdd(aGameData.GameId, aGameData);
        if (aSaveImmediatelyFlag)
            OnInternalDataChange();
    }

    public void RemoveGameById(string aGameId, bool force = false)
    {
        if (!force && IsActive(aGameId))
        {
            Log.Info("[GameDataManager] Not allowed to remove data from currently active game.");
            return;
        }

        Drop(aGameId);
        OnInternalDataChange();
    }

    public BaseGameData? GetGameById(string? aGameId) => aGameId is null ? null : theGameList.GetValueOrDefault(aGameId);

    /// <summary>The first game still going against that player. One that either side resigned is over.</summary>
    public BaseGameData? GetGameByUserId(string aUserId) =>
        theGameList.Values.FirstOrDefault(game => game.Other?.UserId == aUserId && !game.IsResigned);

    public List<string> GetAllUniqueOpponentIds() =>
    [
        .. theGameList.Values
            .Where(game => game.GameType != GameType.Tutorial)
            .Select(game => game.Other?.UserId)
            .OfType<string>()
            .Distinct(),
    ];

    /// <summary>Whether a game in this dictionary is still waiting for a random opponent.</summary>
    public bool HasOpenGameForDictionary(DictionaryId aDictionaryId) =>
        theGameList.Values.Any(game => game.DictionaryId == aDictionaryId && game.Other is null);

    /// <summary>The games to show, by id.</summary>
    public Dictionary<string, BaseGameData> GetGames() => theGameList.Values
        .Where(game => (game.IsYourCurrentTurn || game.TurnTotal > 0) && !game.HasEndedEarly)
        .ToDictionary(game => game.GameId);

    private bool IsListed(BaseGameData game) => GetGameById(game.GameId) == game;

    private void Drop(string gameId)
    {
        if (theGameList.Remove(gameId))
            ChatManager.Shared.Remove(gameId);
    }

    private void OnInternalDataChange()
    {
        Save();
        StateMachine.Broadcast(FSMEventName.GameDataUpdate);
        Delegate?.OnGameDataChange();
    }
}
