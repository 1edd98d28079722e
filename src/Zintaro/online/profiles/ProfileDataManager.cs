namespace Tavrin;

/// <summary>The cache of profiles. It keeps the avatar items of the user and of all opponents current by itself.</summary>
public sealed partial class ProfileDataManager : IGameDataManager
{
    public const int CacheTimeInMs = 30 * 60 * 1000;

    private readonly Dictionary<string, ProfileData> theProfiles = [];
    private bool theIsInitialized;

    private ProfileDataManager()
    {
    }

    public event Action? Changed;

    public static ProfileDataManager Shared { get; } = new();

    public void Initialize()
    {
        if (theIsInitialized)
            return;

        GameDataManager.Shared.Delegate = this;
        theProfiles.Clear();
        var cache = Util.ParseJSON(LocalStorage.Load("", LocalStorage.Keys.ProfileDataManager)) as JsonObject;
        foreach (var (userId, json) in cache?["profiles"] as JsonObject ?? [])
            theProfiles[userId] = new ProfileData(json);
        theIsInitialized = true;
    }

    public void Clear()
    {
        GameDataManager.Shared.Delegate = null;
        theProfiles.Clear();
        theIsInitialized = false;
        OnInternalDataChange();
    }

    /// <summary>The statistics, fetched when those at hand are too old. When that fails they are stale or null.</summary>
    public async Task<ProfileData.ProfileStats?> GetProfileStats(
        string aUserId, bool aUseCachingFlag, bool aTriggerDataChangeFlag)
    {
        var profile = GetCachedOrNewProfileData(aUserId, aUseCachingFlag);
        if (!profile.AreStatsExpired)
            return profile.Stats;

        profile.UpdateStats(await FirebaseManager.Shared.Firestore.ProfileGetById(aUserId));
        if (aTriggerDataChangeFlag)
            OnInternalDataChange();
        return profile.Stats;
    }

    /// <summary>The appearance, fetched when the one at hand is too old. When that fails it is stale or null.</summary>
    public async Task<ProfileData.ProfileAppearance?> GetProfileAppearance(
        string aUserId, bool aUseCachingFlag, bool aTriggerDataChangeFlag)
    {
        var profile = GetCachedOrNewProfileData(aUserId, aUseCachingFlag);
        if (!profile.IsAppearanceExpired)
            return profile.Appearance;

        profile.UpdateAppearance(await FirebaseManager.Shared.Database.GetProfile(aUserId));
        if (aTriggerDataChangeFlag)
            OnInternalDataChange();
        return profile.Appearance;
    }

    /// <summary>Puts on an avatar item, or with no id takes it off.</summary>
    public async Task<bool> UpdateOwnAvatar(string? anItemId)
    {
        if (!theIsInitialized || Auth.Shared.LocalUser?.Player.UserId is not { } userId)
            return false;

        if (!await FirebaseManager.Shared.Database.UpdateProfileAvatar(userId, anItemId))
        {
            Log.Info("[PDM] Avatar update failed!");
            return false;
        }

        GetCachedOrNewProfileData(userId, true).SetAvatarItem(anItemId);
        OnInternalDataChange();
        FirebaseManager.Shared.Analytics.Track(Analytics.AVATAR_ITEM_CHANGE);
        return true;
    }

    public void OnGameDataChange() => UpdateAvatarList(GameDataManager.Shared.GetAllUniqueOpponentIds());

    /// <summary>Brings the appearances of these users and of the signed-in one up to date.</summary>
    public void UpdateAvatarList(IEnumerable<string> anIdList)
    {
        if (theIsInitialized && Auth.Shared.LocalUser is { } user)
            FetchAppearances(anIdList.Prepend(user.Player.UserId)).Forget();
    }

    public ProfileData? GetCachedProfileData(string? aUserId) => aUserId is null ? null : theProfiles.GetValueOrDefault(aUserId);

    public ProfileData GetCachedOrNewProfileData(string? aUserId, bool aUseCachingFlag) =>
        !aUseCachingFlag || string.IsNullOrEmpty(aUserId)
            ? new ProfileData()
            : GetCachedProfileData(aUserId) ?? (theProfiles[aUserId] = new ProfileData());

    private async Task FetchAppearances(IEnumerable<string> userIds)
    {
        await Task.WhenAll(userIds.Select(userId => GetProfileAppearance(userId, true, false)));
        OnInternalDataChange();
    }

    private void OnInternalDataChange()
    {
        var profiles = new JsonObject();
        foreach (var (userId, profile) in theProfiles)
            profiles[userId] = profile.ToJson();
        LocalStorage.Save(new JsonObject { ["profiles"] = profiles }.ToJsonString(), LocalStorage.Keys.ProfileDataManager);

        Changed?.Invoke();
        StateMachine.Broadcast(FSMEventName.ProfileDataUpdate);
    }
}
