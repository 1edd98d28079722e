using Zintaro.Cloud;

namespace Tavrin;

/// <summary>The hub of the cloud services: it owns the client and its wrappers, and starts them.</summary>
public sealed class FirebaseManager : Component
{
    // With the first fetch of the configuration this keeps a start without a server under three seconds.
    private static readonly TimeSpan theConnectPatience = TimeSpan.FromSeconds(1.8);

    // A moment's break in the line, or a window that takes over the hosting, is no news.
    private const float AwayNoticeDelayInSec = 4;

    private CloudClient? theCloud;
    private bool theIsPaused;
    private bool theWasOutOfReach;

    /// <summary>The server answers after it has been out of reach, at start-up or since.</summary>
    public event Action? Reconnected;

    /// <summary>Until the real one has woken, a hub without services.</summary>
    public static FirebaseManager Shared { get; private set; } = new();

    public Analytics Analytics { get; } = new();

    public Firestore Firestore { get; } = new();

    public Database Database { get; } = new();

    public RemoteConfig RemoteConfig { get; } = new();

    public Messaging Messaging { get; } = new();

    public DynamicLink DynamicLink { get; } = new();

    /// <summary>There is a client. It stays so while the server is away, as the client keeps looking for it.</summary>
    public bool IsEnabled => theCloud is not null;

    /// <summary>Before the start-up, asking for the client fails like a call to a server that is out of reach.</summary>
    public CloudClient Cloud => theCloud ?? throw new CloudException(CloudError.Unreachable, "The cloud has not been started.");

    /// <summary>Starts the services, with or without a server in reach. Never fails.</summary>
    public async Task Initialize()
    {
        try
        {
            theCloud = new CloudClient(Device.Current.ServerAddress, new LocalCloudStore(), Device.Clock);
            theCloud.Connected += OnConnected;
            theCloud.Disconnected += OnDisconnected;
            theCloud.Identity.StateChanged += KeepServerIdentity;
            if (await theCloud.Connect(theConnectPatience) || theCloud.IsConnected)
            {
                Log.Info("[FirebaseManager] Firebase ready");
            }
            else
            {
                Log.Warning($"[FirebaseManager] Firebase not available: {CloudError.Unreachable}");
                OnDisconnected();
            }

            Analytics.Initialize();
            await RemoteConfig.Initialize();
            Database.Initialize();
            ServerTime.Initialize(Database);
            GameSettings.Initialize(Database);
            DynamicLink.Initialize();
        }
        catch (Exception exception)
        {
            Log.Warning("[FirebaseManager] Exception: " + exception.Message);
        }
    }

    /// <summary>Tells the server in which language to address the user.</summary>
    public async Task<bool> UpdateLanguage(string language)
    {
        if (Auth.Shared.LocalUser?.Player is not { UserId: var userId } player)
            return false;

        // The push registration is rewritten from this record at every start.
        player.SetLanguage(language);
        try
        {
            await Database.UpdateLanguage(userId, language);
            await Firestore.UpdateLanguage(userId, language);
            return true;
        }
        catch (Exception exception)
        {
            Log.Error($"[FirebaseManager] UpdateLanguage: {exception.Message}\n{exception.StackTrace}");
            return false;
        }
    }

    protected override void Awake()
    {
        Shared = this;
        Component[] wrappers = [Analytics, Firestore, Database, Messaging, DynamicLink];
        foreach (var wrapper in wrappers)
            Owner.AddComponent(wrapper);
    }

    protected override void OnPause(bool paused)
    {
        if (theIsPaused && !paused)
            RemoteConfig.FetchData().Forget();
        theIsPaused = paused;
    }

    protected override void OnDestroy()
    {
        theCloud?.Dispose();
        if (Shared == this)
            Shared = new FirebaseManager();
    }

    // The device finds the user's server again by it, even where another one answers at the address.
    private void KeepServerIdentity() => Device.Current.ServerIdentity = theCloud?.Identity.CurrentServer;

    private void OnDisconnected()
    {
        theWasOutOfReach = true;
        this.DelayedCall(AwayNoticeDelayInSec, () =>
        {
            if (theCloud is not { IsConnected: false } || ServerAwayNotice.IsShowing)
                return;
            Log.Info("[FirebaseManager] The server is away");
            ServerAwayNotice.ShowAway();
        });
    }

    private void OnConnected()
    {
        if (ServerAwayNotice.IsShowing)
            Log.Info("[FirebaseManager] The server is back");
        ServerAwayNotice.HideAway();
        if (!theWasOutOfReach)
            return;
        theWasOutOfReach = false;
        RemoteConfig.FetchData().Forget();
        Reconnected?.Invoke();
    }
}
