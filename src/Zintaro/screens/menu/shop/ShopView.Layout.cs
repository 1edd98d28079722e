/*
 * Builds the shop's window: a title with the coin balance, and below it the tab group with the
 * avatar and booster pages. The constructor also creates the flow that runs single trades and
 * records which tab stands for which ShopTabType. It selects no tab; that is left to Initialize,
 * or to Start if nobody has called it.
 */
namespace Tavrin;

public sealed partial class ShopView
{
    private const bool ColorLabelWithSelection = true;

    private static readonly SKColor TabLabelColor = Theme.MutedInk;
    private static readonly SKColor TabAccentDefaultColor = Theme.Paper;
    private static readonly SKColor TabAccentSelectionColor = Theme.Violet;
    /// <summary>
    /// A function and not a page, so the tab group decides when the page is built.
    /// </summary>
    private static readonly Func<ShopTabContent> ShopAvatarsTemplate = () => new ShopTabAvatar();
    private static readonly Func<ShopTabContent> ShopBoostsTemplate = () => new ShopTabBoosts();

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

        // Must follow the assignment of Tabs above, because the flow's constructor binds its
        // update events to that very object.
        theFlow = AddComponent(new ShopFlow(this));
        Tabs.Initialize(this);
        AddTab(ShopTabType.Avatar, "shop_tab_avatar".Localized(), ShopAvatarsTemplate);
        AddTab(ShopTabType.Boosts, "shop_tab_boosts".Localized(), ShopBoostsTemplate);
    }

    public TabGroup Tabs { get; }

    /// <summary>
    /// The tab item that the group returns becomes the key for its type, which is how Initialize
    /// finds the tab again.
    /// </summary>
    private void AddTab(ShopTabType type, string label, Func<ShopTabContent> template) => theTabs.Add(
        Tabs.Add(label, TabLabelColor, TabAccentDefaultColor, TabAccentSelectionColor, ColorLabelWithSelection, template),
        type);
}
