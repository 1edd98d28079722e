/*
 * Opens the popups of the shop: the shop itself on a chosen tab, and the one that lists what was
 * received. The overloads of ShowItemReceived turn a single item or a trade's reply into a list of
 * changes, and the last one alone builds the popup.
 */
namespace Tavrin;

public static partial class Overlay
{
    public static Popup ShowShop(ShopTabType anActiveTab)
    {
        var shop = new ShopView();
        // The tab is chosen before the shop is shown, because ShopView.Start falls back to the
        // boosts when none is selected.
        shop.Initialize(anActiveTab);
        shop.Show();
        return shop;
    }

    public static Popup ShowItemReceived(
        TradeManager.PackId? aPackId, string anItemId, long anAmountAdded, long aNewTotal, bool aLimitReached) =>
        ShowItemReceived(aPackId, [new Inventory.InventoryChange(anItemId, anAmountAdded, aNewTotal, aLimitReached)]);

    /// <summary>Shows what the reply to a trade says was given.</summary>
    public static Popup ShowItemReceived(TradeManager.PackId? aPackId, JsonNode? aReply)
    {
        List<Inventory.InventoryChange> changes = [];
        // A reply that is null or lacks either object leaves the list empty, and the popup still
        // opens.
        if (aReply is JsonObject reply && reply["given"] is JsonObject given && reply["new"] is JsonObject totals)
        {
            // The two objects share their keys: 3 under an item in "given" and 10 under the same
            // item in "new" mean three added, ten in all.
            foreach (var (itemId, amount) in given)
                changes.Add(new(itemId, amount.AsLong(), totals[itemId].AsLong(), LimitReached: false));
        }

        return ShowItemReceived(aPackId, changes);
    }

    /// <summary>A reward has no pack.</summary>
    public static Popup ShowItemReceived(TradeManager.PackId? aPackId, IReadOnlyList<Inventory.InventoryChange> aChangeList)
    {
        var popup = new ItemReceivedPopup();
        popup.Initialize(aPackId, aChangeList);
        popup.Open(queued: true);
        return popup;
    }
}
