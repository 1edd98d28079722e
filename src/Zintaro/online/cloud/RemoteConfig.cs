/*
 * Serves settings as text by key, from the cloud service where it has the key and otherwise from
 * built-in defaults, with typed getters that parse the text at each call. Until Initialize has run
 * to its end the getters give defaults only, and they stay so while Firebase is disabled. A
 * successful FetchData raises OnUpdate, then compares the values with the previous snapshot and
 * broadcasts RemoteConfigChanged when they differ.
 */
using System.Globalization;
using System.Text.Json;
using Zintaro.Cloud;

namespace Tavrin;

/// <summary>Rule parameters and feature switches that the maker can change without a new build.</summary>
public sealed class RemoteConfig
{
    public const string BoardWidth = "board_width";
    public const string BoardHeight = "board_height";
    public const string TurnTimeInSecs = "turn_time_sec";
    public const string WordBonus = "word_bonus";
    public const string InventoryCap = "inv_cap";
    public const string MaxGames = "max_games";
    public const string FeatureInviteLink = "feature_invite_link";
    public const string ChatNotificationInterval = "chat_notification_interval";

    private static readonly TimeSpan theCacheExpiry = TimeSpan.FromHours(1);
    private static readonly TimeSpan theFetchTimeout = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan theStartUpPatience = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Kept as text because the getters parse defaults and published values alike. A key found
    /// neither here nor at the service reads as an empty string.
    /// </summary>
    private readonly Dictionary<string, string> theDefaults = new()
    {
        [BoardWidth] = "6",
        [BoardHeight] = "6",
        [TurnTimeInSecs] = "40",
        [WordBonus] = """{"3":0,"4":1,"5":3,"6":6,"7":10}""",
        [InventoryCap] = """{"c":1500}""",
        [MaxGames] = "50",
        [FeatureInviteLink] = "false",
        [ChatNotificationInterval] = "300000",
    };

    private bool theIsInitializedFlag;
    /// <summary>
    /// Null until the first snapshot, which keeps a first fetch that arrives in time from being
    /// broadcast as a change.
    /// </summary>
    private Dictionary<string, string>? theLastKnownValues;

    /// <summary>Raised after every activation, whether or not a value changed.</summary>
    public event Action? OnUpdate;

    /// <summary>Values have been fetched in this run.</summary>
    public bool Ready { get; private set; }

    private static ConfigService Service => FirebaseManager.Shared.Cloud.Config;

    /// <summary>Waits briefly for the published values. If they are late the game starts on the last run's.</summary>
    public async Task Initialize()
    {
        if (!FirebaseManager.Shared.IsEnabled)
            return;

        // WhenAny does not cancel the fetch: when the second is over it runs on, and its values go
        // through OnFetchData later.
        if (FirebaseManager.Shared.Cloud.IsConnected)
            await Task.WhenAny(FetchData(), Task.Delay(theStartUpPatience));

        // Screens are about to be built on these values, so a late first fetch that differs counts as a change.
        theLastKnownValues ??= CurrentValues();
        theIsInitializedFlag = true;
    }

    public async Task FetchData()
    {
        try
        {
            await Service.Fetch(theCacheExpiry, theFetchTimeout);
        }
        catch (CloudException exception)
        {
            Log.Warning("[RemoteConfig] FetchData exception: " + exception);
            Log.Info(exception.Error switch
            {
                CloudError.Invalid => "[RemoteConfig] Invalid",
                CloudError.TooManyRequests => $"[RemoteConfig] Throttled until: {ServerTime.Now + theCacheExpiry:u}",
                _ => "[RemoteConfig] Unknown error",
            });
            // Once a fetch has succeeded, a failed one still goes on to OnFetchData, with whatever
            // values the service holds.
            if (!Ready)
                return;
        }

        OnFetchData();
        Ready = true;
    }

    public string GetStringValue(string key) =>
        (theIsInitializedFlag ? Service.Values.GetValueOrDefault(key) : null) ?? theDefaults.GetValueOrDefault(key, "");

    public string GetString(string key) => GetStringValue(key);

    /// <summary>
    /// Text that is no whole number within range gives 0, so "2.5" reads as 0.
    /// </summary>
    public int GetInt(string key) => int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : 0;

    public long GetLong(string key) => long.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>
    /// The Number style takes commas as group separators and allows no exponent: "1,5" reads as 15
    /// and "1e3" as 0.
    /// </summary>
    public float GetFloat(string key) =>
        float.TryParse(GetString(key), NumberStyles.Number, CultureInfo.InvariantCulture, out var value) ? value : 0;

    public bool GetBool(string key) => GetString(key).Trim().ToLowerInvariant() is "1" or "true" or "yes" or "on";

    /// <summary>Numbers between commas. Throws when one of them is no integer.</summary>
    public int[] GetIntArray(string key) =>
        [.. GetString(key).Split(',').Select(piece => int.Parse(piece, CultureInfo.InvariantCulture))];

    public JsonNode? GetJson(string key)
    {
        try
        {
            return JsonNode.Parse(GetString(key));
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private void OnFetchData()
    {
        Log.Guard(OnUpdate);
        var (before, now) = (theLastKnownValues, CurrentValues());
        theLastKnownValues = now;
        // Except finds new keys and altered values but not removed keys, which the count reveals:
        // from {a, b} to {a} it yields nothing, yet 2 != 1.
        if (before is not null && (before.Count != now.Count || now.Except(before).Any()))
            StateMachine.Broadcast(FSMEventName.RemoteConfigChanged);
    }

    /// <summary>
    /// UnionBy keeps the first entry for a key, so the service's value wins over the default.
    /// </summary>
    private Dictionary<string, string> CurrentValues() => Service.Values.UnionBy(theDefaults, entry => entry.Key).ToDictionary();
}
