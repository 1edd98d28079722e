namespace Tavrin;

/// <summary>One full-screen ad, which is loaded, shown once and disposed.</summary>
public interface IInterstitialAd : IDisposable
{
    /// <summary>May be raised on any thread.</summary>
    event Action<AdManager.AdState>? StateChanged;

    bool IsLoaded { get; }

    /// <summary>Why the ad failed to load.</summary>
    string? LoadError => null;

    /// <summary>The adapter that supplied the ad, when it came through mediation.</summary>
    string? MediationAdapterClassName => null;

    void Load(string adUnitId);

    void Show(bool isMuted);
}
