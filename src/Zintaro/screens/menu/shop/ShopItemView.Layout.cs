/*
 * Builds the tile of a pack: picture, title, an optional description and the price pill. The pack
 * is looked up here only to choose the picture; title, price and border are left to Refresh, which
 * Awake calls and which can run again whenever ownership changes.
 */
namespace Tavrin;

public sealed partial class ShopItemView
{
    /// <summary>
    /// Width of the border Refresh draws around the item the player is wearing; other tiles get 0.
    /// </summary>
    private const float WornBorder = 6;

    private readonly PriceTag thePrice;

    public ShopItemView(TradeManager.PackId packId, string description = "")
    {
        var pack = Toolbox.Shared.TradeManager.GetPackDetails(packId);
        // Refresh parses this name back into a PackId, so it must stay the exact name of the enum
        // member.
        Name = ProductIdentifier = packId.ToString();
        (Radius, Color, HoverColor, BorderColor) = (36, Theme.Paper, Theme.Violet, Theme.Violet);
        Padding = new Insets(Left: 8, Top: 24, Right: 8, Bottom: 28);
        Clicked += OnItemTap;
        Add(new Column
        {
            Gap = 12,
            Children =
            [
                // The head takes only the middle of its picture.
                pack.IsAvatarItem
                    ? new ItemPicture(pack.GetItemId(), 216) { Margin = new Insets(Top: -16, Bottom: -36) }
                    : new ItemPicture(pack.GetItemId(), 104),
                TitleLabel = new Label
                {
                    Grow = 1,
                    FontSize = Theme.TinySize,
                    MaxLines = 2,
                    LineHeight = 1.1f,
                    Color = Theme.Ink,
                },
                DescriptionLabel = new Caption(description)
                {
                    Active = description.Length > 0,
                    FontSize = Theme.TinySize,
                    Color = Theme.MutedInk,
                    Margin = new Insets(Top: -16),
                },
                thePrice = new PriceTag(),
            ],
        });
    }

    public Label TitleLabel { get; }

    /// <summary>
    /// Inactive when the description is empty, so only the tiles given a text show it.
    /// </summary>
    public Label DescriptionLabel { get; }

    /// <summary>
    /// ShowPrice writes text and colour through this and PriceBackground, without knowing how the
    /// pill is built.
    /// </summary>
    public Label PriceLabel => thePrice.Label;

    public Box PriceBackground => thePrice.Background;
}
