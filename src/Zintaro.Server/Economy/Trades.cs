/*
 * Sells items for coins out of one table of offers, built when the class is first used. A trade
 * opens the caller's inventory, finds the offer, then checks ownership, pack and room, and coins,
 * in that order, so the first check that fails decides the refusal's code. Only after them are the
 * coins and the item booked, in a single call.
 */
namespace Zintaro.Server;

/// <summary>The function that trades coins for items, and the prices.</summary>
internal static class Trades
{
    private const int InvalidItem = 1;
    private const int InvalidAmount = 2;
    private const int NotEnoughCoins = 3;
    private const int AlreadyOwned = 7;

    /// <summary>
    /// The first entry is the price of ai1, so ai2 costs 150. This must stay above the offers,
    /// which read it while static fields are initialized from top to bottom.
    /// </summary>
    private static readonly int[] theAvatarItemCosts =
        [0, 150, 0, 0, 50, 0, 150, 0, 200, 0, 250, 0, 0, 200, 1000, 0, 1500, 1000, 750];

    /// <summary>
    /// A free avatar item has 0 as its only pack, a paid one has 1.
    /// </summary>
    private static readonly Dictionary<string, Offer> theOffers = new(theAvatarItemCosts.Select(
        (cost, index) => KeyValuePair.Create($"ai{index + 1}", new Offer(cost, [cost == 0 ? 0 : 1], true))))
    {
        [Inventory.Hints] = new(10, [1, 3, 5]),
        [Inventory.Lexiscopes] = new(25, [1, 3, 5]),
        [Inventory.Undos] = new(5, [1, 3, 5]),
        [Inventory.NameChange] = new(5, [1]),
        [Inventory.PictureChange] = new(5, [1]),
    };

    public static void Map(Api api) => api.Function(HttpMethods.Post, "iap/trade", Trade);

    /// <summary>
    /// Coins and free lexiscopes are items too, though neither can be bought here.
    /// </summary>
    public static bool IsItem(string itemId) =>
        itemId is Inventory.Coins or Inventory.FreeLexiscopes || theOffers.ContainsKey(itemId);

    public static bool IsAvatarItem(string itemId) => theOffers.GetValueOrDefault(itemId) is { IsAvatarItem: true };

    private static JsonObject Trade(Transaction db, Caller caller, Call call)
    {
        var inventory = new Inventory(db, Players.Of(db, caller).Id);
        var (itemId, amount) = (call.Body.Text("itemId"), call.Body["amount"].AsNumber("amount", long.MinValue));
        var offer = theOffers.GetValueOrDefault(itemId) ?? throw Refuse(InvalidItem, "No such item is on offer.");

        // A free avatar item is asked for with the amount 0, and is owned once its count is 1.
        var given = offer.IsAvatarItem ? 1 : amount;
        if (offer.IsAvatarItem && inventory[itemId] > 0)
            throw Refuse(AlreadyOwned, "The item is already owned.");
        // The list of packs also turns away negative amounts, and keeps the price below small
        // enough not to overflow.
        if (!offer.Amounts.Contains(amount) || given > inventory.RoomFor(itemId))
            throw Refuse(InvalidAmount, "There is no such pack, or no room for it.");
        if (inventory[Inventory.Coins] < offer.UnitCost * given)
            throw Refuse(NotEnoughCoins, "Not enough coins.");

        // The price follows what is given, not what was asked for: 3 hints take 30 coins, a free
        // avatar item 0 * 1 = 0.
        inventory.Add((Inventory.Coins, -offer.UnitCost * given), (itemId, given));
        return new JsonObject
        {
            ["new"] = new JsonObject { [Inventory.Coins] = inventory[Inventory.Coins], [itemId] = inventory[itemId] },
            ["given"] = new JsonObject { [itemId] = given },
        };
    }

    private static Refusal Refuse(int code, string why) => new(StatusCodes.Status400BadRequest, code, why);

    private sealed record Offer(long UnitCost, long[] Amounts, bool IsAvatarItem = false);
}
