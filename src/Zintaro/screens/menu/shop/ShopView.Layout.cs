namespace Tavrin;

public sealed partial class ShopView
{
    public ShopView() : base(width: 960)
    {
        Name = Popups.Shop;
        (Container.Padding, CloseButton.Margin) = ((WindowPadding, 52), new Insets(Top: 46, Right: 28));
        Container.Add(new Column
        {
            Gap = 44,
            Height = 1270,
            Children =
            [
                new Row
                {
                    Gap = Theme.Gap,
                    Margin = new Insets(Right: 84),
                    Children =
                    [
                        new Heading("shop_title".Localized()) { Grow = 1, FontSize = 62, Align = Align.Start, Color = Theme.Ink },
                        new InventoryItemView(onWhite: true) { IsCoin = true },
                    ],
                },
                Tabs = new TabGroup { Grow = 1 },
            ],
        });

        theFlow = AddComponent(new ShopFlow(this));
        Tabs.Initialize(this);
        AddTab(ShopTabType.Avatar, "shop_tab_avatar", () => new ShopTabAvatar());
        AddTab(ShopTabType.Boosts, "shop_tab_boosts", () => new ShopTabBoosts());
    }

    public TabGroup Tabs { get; }

    private void AddTab(ShopTabType type, string labelKey, Func<ShopTabContent> template) => theTabs.Add(
        Tabs.Add(labelKey.Localized(), Theme.MutedInk, Theme.Paper, Theme.Violet, colorLabelWithSelection: true, template), type);
}
