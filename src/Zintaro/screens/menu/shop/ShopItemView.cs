namespace Tavrin;

/// <summary>The tile of one pack. All of it is the button that buys the pack, or puts on the item once that is owned.</summary>
public sealed partial class ShopItemView : Button
{
    private const string NoOffer = "---";

    /// <summary>The name of the pack on offer.</summary>
    public string ProductIdentifier { get; }

    public TradeManager.PackId? TradablePackId { get; private set; }

    public string? AvatarItemId { get; private set; }

    private bool IsWorn =>
        ProfileDataManager.Shared.GetCachedProfileData(Auth.Shared.UserId)?.Appearance?.AvatarItemId == AvatarItemId;

    public void Refresh()
    {
        TradablePackId = null;
        var pack = Toolbox.Shared.TradeManager.GetPackDetails(ProductIdentifier.ToEnum<TradeManager.PackId>());
        if (pack.PackId == TradeManager.PackId.none)
        {
            TitleLabel.Text = DescriptionLabel.Text = NoOffer;
            ShowPrice(NoOffer, null);
            return;
        }

        (TradablePackId, AvatarItemId, TitleLabel.Text) = (pack.PackId, pack.AvatarItemId, pack.GetTitle());
        var isOwned = pack.IsAvatarItem && ProfileDataManager.IsItemOwned(AvatarItemId);
        Border = isOwned && IsWorn ? WornBorder : 0;
        if (isOwned && IsWorn)
            ShowPrice("line_wearing".Localized(), null);
        else if (isOwned)
            ShowPrice("button_wear".Localized(), ButtonLook.Violet);
        else if (pack is { Value: 0, Cost: 0 })
            ShowPrice("line_special".Localized(), null);
        else
            ShowPrice(pack.GetCostString(), ButtonLook.Mint);
    }

    public void OnItemTap() => Lineage().OfType<IShopItem>().FirstOrDefault()?.OnShopItemClick(this);

    protected override void Awake() => Refresh();

    /// <summary>Without a look the price is a plain remark, and the tile takes no click.</summary>
    private void ShowPrice(string text, ButtonLook? look)
    {
        Interactable = PriceBackground.Active = look is not null;
        (PriceLabel.Text, PriceLabel.Color) = (text, look?.Ink ?? Theme.MutedInk);
        PriceBackground.Color = look?.Face ?? Theme.Paper;
    }
}
