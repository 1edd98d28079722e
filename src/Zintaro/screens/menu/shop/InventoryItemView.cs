/*
 * Shows one item's balance and keeps it current by listening to the item's wallet. The caller
 * picks the item through one of the Is… flags, which are set after the constructor has run; all
 * that depends on them therefore waits for Awake. Awake chooses the icon, decides whether the pill
 * takes clicks, writes the first value and subscribes to the wallet, and OnDestroy ends the
 * subscription.
 */
namespace Tavrin;

/// <summary>A pill with the player's live balance of one item. It is a button only where a click leads somewhere.</summary>
public sealed class InventoryItemView : Button
{
    private readonly Image theIcon;
    private readonly Box theDisc;
    /// <summary>
    /// The wallet subscribed to, kept so that OnDestroy detaches from that same object even if the
    /// local user has changed since. It stays null for a player who is not registered.
    /// </summary>
    private Wallet? theWallet;

    public InventoryItemView(bool onWhite = false, Action? onClick = null) : base(onClick)
    {
        (Height, Radius, Anchor, Padding) = (84, Round, Anchor.Center, new Insets(Left: 12, Right: 32));
        (Color, HoverColor) = onWhite ? (Theme.Paper, Theme.Violet) : (Theme.Well, Theme.White);
        Interactable = onClick is not null;
        // Attached in every case, since the flags are not known yet; OpenShop itself checks
        // whether the shop may open.
        Clicked += OpenShop;
        Add(new Row
        {
            Gap = 12,
            Children =
            [
                theDisc = new Box { Square = 64, Radius = Round, Children = [theIcon = new Image()] },
                Label = new Label("0")
                {
                    MinWidth = 44,
                    Wrap = false,
                    Weight = FontWeight.Black,
                    Color = onWhite ? Theme.Ink : Theme.White,
                },
            ],
        });
    }

    public Label Label { get; }

    public bool IsCoin { get; init; }

    public bool IsHint { get; init; }

    public bool IsUndo { get; init; }

    public bool IsLexiscope { get; init; }

    /// <summary>Only for the counter of a booster.</summary>
    public bool TapToOpenShop { get; init; }

    /// <summary>
    /// The flags are tried in this order and the first one set wins: with both IsCoin and IsHint
    /// the item is the coins. With none it is null.
    /// </summary>
    private string? Item =>
        IsCoin ? ItemId.Coins : IsHint ? ItemId.Hints : IsUndo ? ItemId.Undoes : IsLexiscope ? ItemId.Lexiscopes : null;

    /// <summary>
    /// A hint counter with TapToOpenShop opens the shop for a registered player. The same counter
    /// does not for a guest, and a coin counter never does.
    /// </summary>
    private bool OpensShop => TapToOpenShop && Item is not (null or ItemId.Coins) && Auth.Shared.IsRegistered;

    public void UpdateValue()
    {
        // Without an item or a user the text stays as it was, which at first is "0".
        if (Item is not null && Auth.Shared.LocalUser is { } user)
            Label.Text = user.Inventory[Item].Balance.ToText();
    }

    /// <summary>
    /// Both values are ignored: the label is read from the inventory again, so it is written in one
    /// place only.
    /// </summary>
    public void OnBalanceChange(long oldValue, long newValue)
    {
        UpdateValue();
        theDisc.Retween(complete: true).PunchScale(new Vector2(0.3f), 0.35f);
    }

    public void OpenShop()
    {
        if (OpensShop)
            Overlay.ShowShop(ShopTabType.Boosts);
    }

    protected override void Awake()
    {
        // The single coin is used here and not the pile that IconFor gives for coins. It also gets
        // no violet disc.
        theIcon.Sprite = IsCoin ? Icons.Coin : ItemPicture.IconFor(Item);
        if (!IsCoin)
            (theDisc.Color, theDisc.Padding) = (Theme.Violet, 10);
        // Only ever adds: a pill that was given its own click action stays clickable.
        Interactable |= OpensShop;
        UpdateValue();

        if (!Auth.Shared.IsRegistered)
            return;
        if (Item is null)
            Log.Warning("[InventoryItemView] Unknown item id!");
        else if ((theWallet = Auth.Shared.LocalUser?.Inventory[Item]) is not null)
            theWallet.OnBalanceChange += OnBalanceChange;
    }

    protected override void OnDestroy()
    {
        if (theWallet is not null)
            theWallet.OnBalanceChange -= OnBalanceChange;
    }
}
