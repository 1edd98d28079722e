/*
 * Draws a bundle's items side by side with a title and a free tag, and passes a click up to the
 * nearest IShopItem among its ancestors. It trades nothing itself: ShopView buys the packs in
 * MissingPacks one after the other, and ShopTabAvatar hides the tile once all its items are owned.
 */
namespace Tavrin;

/// <summary>The wide tile of a bundle: three avatar items that are given away together, and not one by one.</summary>
public sealed class ShopBundleView : Button
{
    public ShopBundleView(string titleKey, params TradeManager.PackId[] packIds)
    {
        Packs = [.. packIds.Select(Toolbox.Shared.TradeManager.GetPackDetails)];
        (Height, Padding, Radius, Color, HoverColor) = (184, (28, 0), 36, Theme.Paper, Theme.Violet);
        // The handler is looked up at the click, when the tile has its place in the scene. Without
        // one above it the click does nothing.
        Clicked += () => Lineage().OfType<IShopItem>().FirstOrDefault()?.OnShopBundleClick(this);
        Add(new Row
        {
            Gap = 16,
            Children =
            [
                new Row { Gap = -44, Children = [.. Packs.Select(pack => new ItemPicture(pack.GetItemId(), 156))] },
                new Label(titleKey.Localized())
                {
                    Grow = 1,
                    FontSize = Theme.SmallSize,
                    MinFontSize = Theme.TinySize,
                    Weight = FontWeight.Black,
                    MaxLines = 2,
                    LineHeight = 1.1f,
                    Align = Align.Start,
                    Color = Theme.Ink,
                },
                new PriceTag { Width = 180, Label = { Text = "line_free".Localized() } },
            ],
        });
    }

    public IReadOnlyList<TradeManager.PackDetails> Packs { get; }

    /// <summary>
    /// Evaluated anew at each enumeration, so the result shrinks as items are bought. Copy it to a
    /// list before trading, as ShopView does.
    /// </summary>
    public IEnumerable<TradeManager.PackDetails> MissingPacks =>
        Packs.Where(pack => !ProfileDataManager.IsItemOwned(pack.GetItemId()));
}
