/*
 * Keeps an installation's id and its count of played turns as one JSON text in local storage.
 * Awake loads them and takes over as Shared; AddTurnsPlayed writes both back at once.
 */
namespace Tavrin;

/// <summary>What this installation knows of itself.</summary>
public sealed class AppStats : Component
{
    public static AppStats Shared { get; private set; } = new();

    /// <summary>Tells this installation from the user's others.</summary>
    public string DeviceId { get; private set; } = Guid.NewGuid().ToString();

    public int TurnsPlayed { get; private set; }

    public void AddTurnsPlayed()
    {
        TurnsPlayed++;
        Save();
    }

    public void Save()
    {
        var json = new JsonObject { ["deviceId"] = DeviceId, ["turnsPlayed"] = TurnsPlayed };
        LocalStorage.Save(json.ToJsonString(), LocalStorage.Keys.AppStats);
    }

    protected override void Awake()
    {
        // Without a stored, non-empty id the random one from the initializer stays, and saving it
        // lets the next start find the same id.
        Shared = this;
        if (Util.ParseJSON(LocalStorage.Load("", LocalStorage.Keys.AppStats)) is JsonObject json
            && json["deviceId"].AsText() is { Length: > 0 } deviceId)
            (DeviceId, TurnsPlayed) = (deviceId, json["turnsPlayed"].AsInt());
        else
            Save();
    }
}
