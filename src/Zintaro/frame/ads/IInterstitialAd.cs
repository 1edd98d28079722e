namespace Tavrin;

/// <summary>One full-screen ad, which is loaded, shown once and disposed.</summary>
public interface IInterstitialAd : IDisposable
{
    /// <summary>May be raised on any thread.</summary>
    event Action<AdManager.AdState>? StateChanged;

    bool IsLoaded { get; }

    void Load();

    void Show();
}
