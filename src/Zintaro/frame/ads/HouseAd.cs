/*
 * Acts as an ad that is loaded at once and needs no network. Show opens an AdCard, and
 * StateChanged reports Loaded, Started and, when the card closes, Closed.
 */
namespace Tavrin;

/// <summary>Stands in for an ad network: silent cards about the game itself, one after the other.</summary>
public sealed class HouseAd : IInterstitialAd
{
    private static readonly (Sprite Picture, string TitleKey, string BodyKey)[] theCards =
    [
        (Illustrations.AdFriends, "ad_friends_title", "ad_friends_body"),
        (Illustrations.AdCoins, "ad_coins_title", "ad_coins_body"),
        (Illustrations.AdStyle, "ad_style_title", "ad_style_body"),
    ];

    /// <summary>
    /// Static, so that the rotation goes on from one HouseAd to the next; AdManager creates a new
    /// one for each ad.
    /// </summary>
    private static int theShownCount;

    private AdCard? theCard;

    public event Action<AdManager.AdState>? StateChanged;

    public bool IsLoaded { get; private set; }

    public void Load(string adUnitId)
    {
        IsLoaded = true;
        StateChanged?.Invoke(AdManager.AdState.Loaded);
    }

    public void Show(bool isMuted)
    {
        // From here on the ad no longer counts as ready, so AdManager won't show it twice.
        IsLoaded = false;
        // Counts 0, 1, 2 and 3 pick cards 0, 1, 2 and 0 again.
        var (picture, titleKey, bodyKey) = theCards[theShownCount++ % theCards.Length];
        theCard = new AdCard(picture, titleKey.Localized(), bodyKey.Localized());
        theCard.Closed += () => StateChanged?.Invoke(AdManager.AdState.Closed);
        theCard.Show();
        StateChanged?.Invoke(AdManager.AdState.Started);
    }

    public void Dispose() => theCard?.Hide();
}
