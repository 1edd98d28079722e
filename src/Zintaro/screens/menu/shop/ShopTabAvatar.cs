/*
 * Lists three bundles and, below them, a grid with a tile for each avatar pack and the two
 * vouchers. The packs come from the PackId enum, so a new avatar pack appears without a change
 * here. They are sorted by whether they cost nothing and then by cost: costs of 0, 300 and 100
 * come out as 100, 300, 0. UpdateProducts brings bundles and tiles in line with what the player
 * owns.
 */
using static Tavrin.TradeManager.PackId;

namespace Tavrin;

/// <summary>The shop's page of things to wear, and of the vouchers for another name or picture.</summary>
public sealed class ShopTabAvatar : ShopTabContent
{
    /// <summary>
    /// The bundle properties are assigned while the tree is being built, so each bundle is both a
    /// child of the list and reachable by name.
    /// </summary>
    public ShopTabAvatar() => Add(new ScrollList
    {
        // The list reaches into the window's padding, where its thumb covers no tile.
        Margin = (-36, 0),
        Padding = (36, 0),
        ThumbColor = Theme.Lilac,
        Body = new Column
        {
            Gap = Theme.Gap,
            Children =
            [
                Pack1Container = new("shop_bundle_1", zintaro_customize_ai1, zintaro_customize_ai12, zintaro_customize_ai16),
                Pack2Container = new("shop_bundle_2", zintaro_customize_ai4, zintaro_customize_ai8, zintaro_customize_ai13),
                Pack3Container = new("shop_bundle_3", zintaro_customize_ai3, zintaro_customize_ai6, zintaro_customize_ai10),
                new Grid(3)
                {
                    Gap = Theme.Gap,
                    Children =
                    [
                        .. ItemsByPrice().Select(pack => new ShopItemView(pack.PackId)),
                        new ShopItemView(zintaro_namechange, "shop_voucher_name".Localized()),
                        new ShopItemView(zintaro_avatarchange, "shop_voucher_picture".Localized()),
                    ],
                },
            ],
        },
    });

    public ShopBundleView Pack1Container { get; }

    public ShopBundleView Pack2Container { get; }

    public ShopBundleView Pack3Container { get; }

    /// <summary>
    /// Runs when the page is enabled, and through the tab group after a trade or when the inventory
    /// or profile changes.
    /// </summary>
    public override void UpdateProducts()
    {
        // Without a loaded inventory the bundles keep the visibility they had.
        if (Auth.Shared.LocalUser?.Inventory is { } inventory)
        {
            // A bundle goes only when all its items are owned. With two of three it stays, and a
            // click then buys just the third.
            foreach (var bundle in new[] { Pack1Container, Pack2Container, Pack3Container })
                bundle.Active = !inventory.HasAll(bundle.Packs.Select(pack => pack.GetItemId()));
        }

        // Includes the vouchers. Every tile is refreshed because putting on one item also takes
        // the mark off another.
        foreach (var tile in Descendants<ShopItemView>())
            tile.Refresh();
    }

    /// <summary>The cheapest first, and last those that only come in a bundle.</summary>
    private static IEnumerable<TradeManager.PackDetails> ItemsByPrice() => Enum.GetValues<TradeManager.PackId>()
        .Select(Toolbox.Shared.TradeManager.GetPackDetails)
        .Where(pack => pack.IsAvatarItem)
        .OrderBy(pack => (pack.Cost == 0, pack.Cost));
}
