/*
 * Lays out the nine booster packs in a grid and, at the bottom, the player's stock of each kind.
 * It needs no UpdateProducts of its own: the price of a booster does not depend on what is owned,
 * and for a registered player the counters follow their wallets by themselves.
 */
using static Tavrin.TradeManager.PackId;

namespace Tavrin;

/// <summary>The shop's page of hints, Lexiscopes and undos, over the player's stock of each.</summary>
public sealed class ShopTabBoosts : ShopTabContent
{
    /// <summary>
    /// The order is that of the tiles. The grid is made for three, so each kind has to keep its
    /// three packs together.
    /// </summary>
    private static readonly TradeManager.PackId[] thePacks =
    [
        zintaro_hint_pack1, zintaro_hint_pack2, zintaro_hint_pack3,
        zintaro_lexiscope_pack1, zintaro_lexiscope_pack2, zintaro_lexiscope_pack3,
        zintaro_undo_pack1, zintaro_undo_pack2, zintaro_undo_pack3,
    ];

    public ShopTabBoosts() => Add(new Column
    {
        Children =
        [
            new Grid(3) { Gap = Theme.Gap, Children = [.. thePacks.Select(packId => new ShopItemView(packId))] },
            new Spacer(),
            new Row
            {
                Gap = 16,
                Children =
                [
                    new Caption("shop_stock".Localized()) { Grow = 1, MaxLines = 1, Align = Align.Start, Color = Theme.MutedInk },
                    new InventoryItemView(onWhite: true) { IsHint = true },
                    new InventoryItemView(onWhite: true) { IsLexiscope = true },
                    new InventoryItemView(onWhite: true) { IsUndo = true },
                ],
            },
        ],
    });
}
