/*
 * Handles the clicks that the shop's tiles pass up. A click on an owned avatar item puts it on;
 * one on another pack goes to ShopFlow, which trades it and comes back through TradeSuccess or
 * TradeError. Bundles bypass the flow: TradeBundle buys their missing items in turn with the UI
 * blocked. Both ways of buying meet in OnTraded, which refreshes the tiles and tracks the trade.
 */
using static Tavrin.TradeManager;

namespace Tavrin;

/// <summary>
/// The values are not positions: Boosts is 3 but is the second tab added. Go through theTabs to get
/// from a type to its tab.
/// </summary>
public enum ShopTabType
{
    Avatar = 0,
    Boosts = 3,
}

/// <summary>Answers the tiles below it.</summary>
public interface IShopItem
{
    void OnShopItemClick(ShopItemView itemView);

    void OnShopBundleClick(ShopBundleView bundleView);
}

/// <summary>The shop, where coins buy boosters and avatar items, and where an owned item is put on.</summary>
public sealed partial class ShopView : WindowPopup, ITabGroup, IShopItem
{
    private readonly Dictionary<TabItemView, ShopTabType> theTabs = [];
    private readonly ShopFlow theFlow;

    /// <summary>
    /// Static and free of the shop's state, as both the flow and TradeBundle report through it.
    /// Errors without a text of their own get the general one.
    /// </summary>
    public static void TradeError(TradeErrorType error)
    {
        var bodyKey = error switch
        {
            TradeErrorType.NotEnoughCoins => "popup_trade_not_enough_coins_body",
            TradeErrorType.InvalidAmount => "popup_trade_invalid_amount_body",
            TradeErrorType.InvalidItem => "popup_trade_invalid_item_body",
            _ => "line_unknown_error",
        };
        Overlay.ShowAlert("popup_trade_failed_title".Localized(), bodyKey.Localized());
    }

    /// <summary>
    /// Throws if no tab was added for the type, so it can only run after the constructor has added
    /// them.
    /// </summary>
    public void Initialize(ShopTabType aSelectedTab) =>
        Tabs.Select(theTabs.First(tab => tab.Value == aSelectedTab).Key.SiblingIndex);

    public void OnTabChanged()
    {
    }

    public void OnShopItemClick(ShopItemView itemView)
    {
        // Ownership is asked first, so a click on an owned item never starts a second purchase.
        if (itemView.AvatarItemId is { } itemId && ProfileDataManager.IsItemOwned(itemId))
        {
            UpdateAvatarItem(itemId).Forget();
        }
        else if (itemView.TradablePackId is { } packId)
        {
            // Set before the event is sent, because the flow copies it on entering its trading
            // state.
            theFlow.SelectedPackId = packId;
            theFlow.Send(FSMEventName.TradeProduct);
        }
    }

    /// <summary>
    /// The missing packs are copied into a list first, since the property would give fewer of them
    /// after each purchase.
    /// </summary>
    public void OnShopBundleClick(ShopBundleView bundleView) => TradeBundle([.. bundleView.MissingPacks]).Forget();

    public async Task UpdateAvatarItem(string anAvatarItemId)
    {
        using var block = Overlay.BlockAutoUnblockUI();
        if (await ProfileDataManager.Shared.UpdateOwnAvatar(anAvatarItemId))
            UISounds.Play("approve");
        else
            Overlay.ShowUnknownError();
    }

    public void TradeSuccess(PackId aPackId, string? aRawResultData)
    {
        // A pack that is not known ends here, with neither a refresh nor a popup.
        if (Toolbox.Shared.TradeManager.GetPackDetails(aPackId).PackId == PackId.none)
            return;
        OnTraded(aPackId);
        Overlay.ShowItemReceived(aPackId, Util.ParseJSON(aRawResultData));
    }

    protected override void Start()
    {
        base.Start();
        // A shop opened through Overlay.ShowShop already has its tab, and this must not override
        // it.
        if (Tabs.SelectedTab is null)
            Initialize(ShopTabType.Boosts);
    }

    private void OnTraded(PackId packId)
    {
        Tabs.UpdateProducts();
        FirebaseManager.Shared.Analytics.Track(Analytics.TRADE_SUCCESS, ("item", packId.ToString()));
    }

    // The server knows no bundles, only their items. One that is cut short stays on offer with what is left of it.
    private async Task TradeBundle(IReadOnlyList<PackDetails> packs)
    {
        using var block = Overlay.BlockAutoUnblockUI();
        foreach (var pack in packs)
        {
            // The raw reply is dropped, as one popup at the end covers the whole bundle.
            var (error, _) = await Toolbox.Shared.TradeManager.TradeCoinsForPack(pack.PackId);
            if (error != TradeErrorType.None)
            {
                // Stops at the first error. Items bought before it are kept and already refreshed,
                // but no popup lists them.
                TradeError(error);
                return;
            }

            // Called for each item and not once at the end, so the tiles are right even if a later
            // trade fails.
            OnTraded(pack.PackId);
        }

        // An avatar item is owned or not, so each one counts as 1 added and 1 in all. The pack is
        // null because several were traded.
        var changes = packs.Select(pack => new Inventory.InventoryChange(pack.GetItemId(), 1, 1, LimitReached: false));
        Overlay.ShowItemReceived(null, changes.ToList());
    }
}
