/*
 * Takes interstitials through a cycle: RequestInterstitial creates and loads one, ShowInterstitial
 * shows it, and once it has closed or failed to show, Update releases it and requests the next.
 * StoreState may run on any thread, so it only logs the event and leaves it in
 * theInterstitialState, where Update finds it on a later frame and calls the listener. Awake
 * publishes the instance as Shared, and Initialize has to run before an ad can be loaded or shown.
 */
namespace Tavrin;

/// <summary>Keeps an interstitial ready, and hands its events to the listener on the main thread.</summary>
public sealed partial class AdManager(Func<IInterstitialAd> createAd) : Component
{
    public const string InterstitialADUnitID = "zintaro-interstitial";

    private static AdManager? theShared;

    /// <summary>
    /// Null when no ad is loading, ready or showing. RequestInterstitial fills it and Release
    /// empties it.
    /// </summary>
    private IInterstitialAd? theInterstitial;
    private IInterstitialListener? theInterstitialListener;
    /// <summary>
    /// Holds one event, not a queue: a newer one replaces an older one that Update hasn't taken
    /// yet.
    /// </summary>
    private AdState theInterstitialState;
    private bool theIsMuted;

    public AdManager()
        : this(() => new HouseAd())
    {
    }

    /// <summary>The last thing that happened to an ad.</summary>
    public enum AdState
    {
        /// <summary>
        /// No event is waiting for Update.
        /// </summary>
        Idle,
        Loaded,
        FailedToLoad,
        FailedToShow,
        Started,
        Closed,
    }

    /// <summary>Whoever asked for an interstitial.</summary>
    public interface IInterstitialListener
    {
        /// <summary>
        /// The empty bodies let a listener implement OnInterstitialClosed alone.
        /// </summary>
        void OnInterstitialLoaded()
        {
        }

        void OnInterstitialFailedToLoad()
        {
        }

        void OnInterstitialOpened()
        {
        }

        void OnInterstitialClosed();
    }

    public static AdManager Shared => theShared ?? throw new InvalidOperationException("The ads have not woken yet.");

    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        if (IsInitialized)
        {
            Log.Info("[AdManager] Already initialized.");
            return;
        }

        // Set first, because both calls below read it: the volume would stay unmuted and the
        // preload would return without loading.
        IsInitialized = true;
        AdjustVolumeToGameSetting();
        PreloadAdvertisements();
    }

    /// <summary>Ads are muted whatever the game's own sound switch says.</summary>
    public void AdjustVolumeToGameSetting() => theIsMuted = IsInitialized;

    public void PreloadAdvertisements()
    {
        if (!IsInitialized)
            return;

        RequestInterstitial();
        RequestRewardedVideo();
    }

    public bool HasInterstitialReady() => theInterstitial is { IsLoaded: true };

    /// <summary>True when the listener will hear that the ad has closed, which it also does when the ad fails to show.</summary>
    public bool ShowInterstitial(IInterstitialListener listener)
    {
        if (!IsInitialized)
            return false;

        // Stored before the check, so that even a caller who gets false hears whether the
        // requested ad loads. It replaces any earlier listener.
        theInterstitialListener = listener;
        if (theInterstitial is not { IsLoaded: true } ad)
        {
            Log.Info("[AdManager] no interstitial advertisement ready to show yet.");
            // Does nothing if an ad is still loading.
            RequestInterstitial();
            return false;
        }

        try
        {
            ad.Show(theIsMuted);
        }
        catch (Exception exception)
        {
            Log.Warning("[AdManager] Interstitial failed to show: " + exception.Message);
            // Update handles this like a closed ad and calls OnInterstitialClosed, which is why
            // the method still returns true.
            StoreState(AdState.FailedToShow);
        }

        return true;
    }

    protected override void Awake() => theShared = this;

    /// <summary>
    /// Coming back from a pause also requests an ad when there is none, as after a failed load.
    /// </summary>
    protected override void OnPause(bool paused)
    {
        if (!paused)
            PreloadAdvertisements();
    }

    protected override void Update()
    {
        // Taken and reset in one step, so that an event that comes in meanwhile waits for the next frame.
        switch (Interlocked.Exchange(ref theInterstitialState, AdState.Idle))
        {
            case AdState.Loaded:
                Log.Info("[AdManager] OnInterstitialLoaded");
                Log.Info(theInterstitial?.MediationAdapterClassName is { } adapter
                    ? "[AdManager] Interstitial loaded with mediation: " + adapter
                    : "[AdManager] Interstitial loaded without mediation");
                // An ad that was preloaded before anyone asked for one has no listener, so its
                // loading is only logged.
                theInterstitialListener?.OnInterstitialLoaded();
                break;
            case AdState.FailedToLoad:
                Log.Info("[AdManager] OnInterstitialFailedToLoad");
                // No new ad is requested here. The next attempt comes from ShowInterstitial or
                // PreloadAdvertisements.
                Release()?.OnInterstitialFailedToLoad();
                break;
            case AdState.Started:
                Log.Info("[AdManager] OnInterstitialOpened");
                theInterstitialListener?.OnInterstitialOpened();
                break;
            case AdState.Closed or AdState.FailedToShow:
                Log.Info("[AdManager] InterstitialClosed");
                // Release clears the fields before the listener is called, so a listener that
                // calls ShowInterstitial from here keeps its new registration. That call also
                // requests an ad, and the request below then does nothing.
                Release()?.OnInterstitialClosed();
                RequestInterstitial();
                break;
        }
    }

    private void RequestInterstitial()
    {
        // An ad that exists is kept, whether loading, ready or showing, so repeated requests are
        // harmless.
        if (theInterstitial is not null)
            return;

        theInterstitial = createAd();
        // Subscribed before Load, since HouseAd raises Loaded inside that call and the event would
        // otherwise be lost.
        theInterstitial.StateChanged += StoreState;
        theInterstitial.Load(InterstitialADUnitID);
    }

    private void StoreState(AdState state)
    {
        if (state == AdState.FailedToLoad)
            Log.Info("[AdManager] Interstitial failed to load: " + theInterstitial?.LoadError);
        else if (state == AdState.Started)
            Log.Info("[AdManager] Interstitial opened.");
        else if (state == AdState.Closed)
            Log.Info("[AdManager] Interstitial closed.");
        Interlocked.Exchange(ref theInterstitialState, state);
    }

    /// <summary>Drops the ad and its listener, and gives the listener for a last word.</summary>
    private IInterstitialListener? Release()
    {
        var listener = theInterstitialListener;
        // Unsubscribed before Dispose, which in HouseAd hides the card. A Closed raised by that
        // would otherwise be stored as a new event.
        theInterstitial?.StateChanged -= StoreState;
        theInterstitial?.Dispose();
        (theInterstitial, theInterstitialListener) = (null, null);
        return listener;
    }
}
