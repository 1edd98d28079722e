using static Tavrin.TradeManager.PackId;

namespace Tavrin;

/// <summary>The shop's page of things to wear, and of the vouchers for another name or picture.</summary>
public sealed class ShopTabAvatar : ShopTabContent
{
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
                ShopItemView.Shelf(
                    zintaro_customize_ai5, zintaro_customize_ai2, zintaro_customize_ai7,
                    zintaro_customize_ai9, zintaro_customize_ai14, zintaro_customize_ai11,
                    zintaro_customize_ai19, zintaro_customize_ai15, zintaro_customize_ai18,
                    zintaro_customize_ai17, zintaro_customize_ai1, zintaro_customize_ai12,
                    zintaro_customize_ai16, zintaro_customize_ai4, zintaro_customize_ai8,
                    zintaro_customize_ai13, zintaro_customize_ai3, zintaro_customize_ai6,
                    zintaro_customize_ai10),
                new Grid(2)
                {
                    Gap = Theme.Gap,
                    Children =
                    [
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

    public override void UpdateProducts()
    {
        if (Auth.Shared.LocalUser?.Inventory is { } inventory)
        {
            foreach (var bundle in new[] { Pack1Container, Pack2Container, Pack3Container })
                bundle.Active = !inventory.HasAll(bundle.Packs.Select(pack => pack.GetItemId()));
        }

        foreach (var tile in Descendants<ShopItemView>())
            tile.Refresh();
    }
}
