/*
 * Describes a pack on offer and derives from its id the item that a trade orders and the texts
 * that present it. GetItemId is the hub: TradeCoinsForPack sends its result to the server, and
 * GetTitle picks the wording by it.
 */
using System.Globalization;

namespace Tavrin;

public sealed partial class TradeManager
{
    /// <summary>One offer: how many units of an item, for how many coins.</summary>
    public sealed record PackDetails(PackId PackId, int Value, int Cost)
    {
        private const string UnknownItemKey = "shop_item_unknown";

        /// <summary>
        /// Looked up once at construction, so a copy made by "with" and another PackId would keep
        /// the old avatar item.
        /// </summary>
        public string? AvatarItemId { get; } = ProfileDataManager.GetAvatarItemIdByProduct(PackId.ToString());

        public bool IsAvatarItem => !string.IsNullOrEmpty(AvatarItemId);

        /// <summary>
        /// An avatar item goes before the switch. The ranges compare enum values, so a pack id
        /// placed between the ends of a range counts as that item.
        /// </summary>
        public string GetItemId() => AvatarItemId ?? PackId switch
        {
            >= PackId.zintaro_hint_pack1 and <= PackId.zintaro_hint_pack3 => ItemId.Hints,
            >= PackId.zintaro_lexiscope_pack1 and <= PackId.zintaro_lexiscope_pack3 => ItemId.Lexiscopes,
            >= PackId.zintaro_undo_pack1 and <= PackId.zintaro_undo_pack3 => ItemId.Undoes,
            PackId.zintaro_namechange => ItemId.NameChange,
            PackId.zintaro_avatarchange => ItemId.AvatarChange,
            _ => "unknown",
        };

        public string GetTitle() => GetItemId() switch
        {
            ItemId.Hints => Counted("shop_item_single_hint", "shop_item_multi_hint"),
            ItemId.Lexiscopes => Counted("shop_item_single_lexiscope", "shop_item_multi_lexiscope"),
            ItemId.Undoes => Counted("shop_item_single_undo", "shop_item_multi_undo"),
            var itemId when IsAvatarItem => ProfileDataManager.GetLocalizedItemName(itemId),
            _ => UnknownItemKey.Localized(),
        };

        public string GetDescription() => UnknownItemKey.Localized();

        public string GetCostString() => Cost <= 0 ? "line_free".Localized() : ItemId.ToTextInsert(ItemId.Coins, Cost);

        /// <summary>
        /// The single text takes no number: a Value of 1 uses singleKey alone, while 3 puts "3"
        /// into the multiKey text.
        /// </summary>
        private string Counted(string singleKey, string multiKey) =>
            Value == 1 ? singleKey.Localized() : multiKey.Localized(Value.ToString(CultureInfo.InvariantCulture));
    }
}
