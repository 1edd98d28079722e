/*
 * Checks what a listener hears from the AdManager as an ad loads, shows, fails and closes. The
 * test class is the listener itself and writes each call into theHeard, while ScriptedAd stands in
 * for an ad whose load and show outcomes are set beforehand. StartAds adds the manager to the UI,
 * initializes it and plays a moment so that the first load is dealt with; results are checked
 * after another Play.
 */
namespace Zintaro.Tests;

public sealed class AdManagerTests : UITest, AdManager.IInterstitialListener
{
    private readonly List<string> theHeard = [];
    private Action? theOnOpened;

    [Fact]
    public void AnEventThatComesInWhileAnotherIsHandedOnIsNotLost()
    {
        var ad = new ScriptedAd();
        var ads = StartAds(() => ad);
        // Raises Closed from inside the Opened callback, so the second event arrives before the
        // first has been handled.
        theOnOpened = () => ad.Raise(AdManager.AdState.Closed);

        Assert.True(ads.ShowInterstitial(this));
        Play(0.1);

        Assert.Equal(["opened", "closed"], theHeard);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnAdThatFailsToShowCountsAsClosed(bool throws)
    {
        var ad = new ScriptedAd { Throws = throws, ShowState = AdManager.AdState.FailedToShow };
        var ads = StartAds(() => ad);

        Assert.True(ads.ShowInterstitial(this));
        Play(0.1);

        // There is no "opened" before it: whoever waits for the ad to close is released even
        // though it did not appear.
        Assert.Equal(["closed"], theHeard);
        Assert.True(ads.HasInterstitialReady());
    }

    [Fact]
    public void WithoutALoadedAdNobodyIsKeptWaiting()
    {
        var ad = new ScriptedAd { LoadState = AdManager.AdState.FailedToLoad };
        // This manager was not initialized, so it has nothing to show and says so at once.
        Assert.False(new AdManager(() => ad).ShowInterstitial(this));
        var ads = StartAds(() => ad);

        // Set before the next call, so that a new load can succeed. The refused listener still
        // hears of it.
        ad.LoadState = AdManager.AdState.Loaded;
        Assert.False(ads.ShowInterstitial(this));
        Play(0.1);

        Assert.Equal(["loaded"], theHeard);
    }

    [Fact]
    public void TheHouseAdClosesByItsCrossByEscapeAndWithItsScene()
    {
        var ads = StartAds(() => new HouseAd());
        // The last way destroys the card directly, as happens when its scene goes, and must still
        // report the closing.
        Action<AdCard>[] ways =
        [
            card => Click(card.CloseButton),
            _ => Send(new KeyPress(Key.Escape)),
            card => card.Destroy(),
        ];

        foreach (var close in ways)
        {
            // Each way is checked on its own, and each new round also needs an ad to be ready
            // again after the last one closed.
            theHeard.Clear();
            Assert.True(ads.ShowInterstitial(this));
            Play(1);
            close(World.Root.Descendants<AdCard>().Single());
            Play(1);
            Assert.Equal(["opened", "closed"], theHeard);
        }
    }

    void AdManager.IInterstitialListener.OnInterstitialLoaded() => theHeard.Add("loaded");

    void AdManager.IInterstitialListener.OnInterstitialOpened()
    {
        theHeard.Add("opened");
        theOnOpened?.Invoke();
    }

    void AdManager.IInterstitialListener.OnInterstitialClosed() => theHeard.Add("closed");

    private AdManager StartAds(Func<IInterstitialAd> createAd)
    {
        var ads = UI.AddComponent(new AdManager(createAd));
        ads.Initialize();
        Play(0.1);
        return ads;
    }

    private sealed class ScriptedAd : IInterstitialAd
    {
        public event Action<AdManager.AdState>? StateChanged;

        public AdManager.AdState LoadState { get; set; } = AdManager.AdState.Loaded;

        public AdManager.AdState ShowState { get; init; } = AdManager.AdState.Started;

        public bool Throws { get; init; }

        public bool IsLoaded { get; private set; }

        public void Raise(AdManager.AdState state) => StateChanged?.Invoke(state);

        public void Load(string adUnitId)
        {
            // Set before the event goes out, so that a handler which reads it sees the new state.
            IsLoaded = LoadState == AdManager.AdState.Loaded;
            Raise(LoadState);
        }

        /// <summary>
        /// The throw happens while the argument is evaluated, so in that case no state is raised at
        /// all.
        /// </summary>
        public void Show(bool isMuted) => Raise(Throws ? throw new InvalidOperationException("No room for an ad.") : ShowState);

        public void Dispose() => IsLoaded = false;
    }
}
