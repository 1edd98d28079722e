using Zintaro.Cloud;

namespace Tavrin;

/// <summary>Listens to the user's change signals, and raises those that this device has neither seen nor written.</summary>
public sealed partial class Synchronizer : Component
{
    private static Synchronizer? theShared;

    private ListenerReference? theListener;
    private ValueHistory? theDeviceHistory;
    private ValueHistory? theOverviewHistory;

    public static Synchronizer Shared => theShared ?? throw new InvalidOperationException("The synchronizer has not woken yet.");

    /// <summary>The account was changed on another device.</summary>
    public SynchronizerListener OnDeviceChanged { get; } = new();

    /// <summary>One of the user's games has changed.</summary>
    public SynchronizerListener OnOverviewChanged { get; } = new();

    public void Initialize()
    {
        if (theListener is not null || Auth.Shared.LocalUser is not { } user)
            return;

        theOverviewHistory = new ValueHistory(LocalStorage.Keys.LastSyncOverviewValue, "");
        theDeviceHistory = new ValueHistory(LocalStorage.Keys.LastSyncDeviceValue, ValueHistory.DefaultEmptyValue);
        var path = CloudPath.Format(Database.Reference.Sync, user.Player.UserId);
        theListener = FirebaseManager.Shared.Database.GetListener(path, OnValueChanged);
    }

    public void Clear()
    {
        OnDeviceChanged.Clear();
        OnOverviewChanged.Clear();
        theDeviceHistory?.Dispose();
        theOverviewHistory?.Dispose();
        theListener?.Dispose();
        (theDeviceHistory, theOverviewHistory, theListener) = (null, null, null);
    }

    /// <summary>Registers a signal that this device is about to write, so that its echo raises nothing.</summary>
    public void AddOverviewValue(string value) => theOverviewHistory?.Add(value);

    /// <inheritdoc cref="AddOverviewValue"/>
    public void AddDeviceValue(string value) => theDeviceHistory?.Add(value);

    protected override void Awake() => theShared = this;

    private void OnValueChanged(JsonNode? value)
    {
        if (value is not JsonObject { Count: > 0 } signals)
            return;

        OnDeviceChanged.DidChange(theDeviceHistory?.Add(signals["dev"].AsText()) ?? false);
        OnOverviewChanged.DidChange(theOverviewHistory?.Add(signals["o"].AsText()) ?? false);
    }
}
