/*
 * Shows one received amount and counts it down to zero while the total beside it climbs by the
 * same units. Initialize stores the change and draws the starting figures; a later Animate runs a
 * tween whose steps go through Count to UpdateValue, which writes both labels. They share
 * theAmountAdded, which holds what is still left to move, not the amount received. Initialize has
 * to come before Animate, which otherwise finds no item id and only calls back.
 */
namespace Tavrin;

/// <summary>The row in which a received amount runs over, unit by unit, into the player's total.</summary>
public sealed class ItemReceivedConsumableAddition : Row
{
    private const float CountInSec = 0.75f;

    // Takes the place of the amount once that has run out, for a player who looked away.
    private readonly Label theGainLabel = new Heading { Color = Theme.DeepMint, Alpha = 0 };
    private string? theItemId;
    private long theLastValue;
    private long theAmountAdded;
    private long theNewTotal;
    private bool theLimitReachedFlag;

    public ItemReceivedConsumableAddition()
    {
        (Radius, Color, Padding) = (36, Theme.Paper, Theme.Gap);
        Add(
            Figure("line_item_added", AmountAddedLabel = new Heading { Rich = true, Color = Theme.DeepMint }, theGainLabel),
            new Image(Icons.ArrowRight) { Square = 56, Color = Theme.Lilac },
            Figure("line_item_total", NewTotalLabel = new Heading { Rich = true, Color = Theme.Ink }),
            LimitIcon = new Badge { Label = { Text = "line_item_limit".Localized() } });
    }

    public Label AmountAddedLabel { get; }

    public Label NewTotalLabel { get; }

    public Badge LimitIcon { get; }

    public void Initialize(Inventory.InventoryChange aChange)
    {
        (theItemId, theAmountAdded, theNewTotal, theLimitReachedFlag) = aChange;
        // Equal values keep the UpdateValue below silent, since it plays a sound only on a change.
        theLastValue = theAmountAdded;
        theGainLabel.Text = "+" + theAmountAdded.ToText();
        LimitIcon.SetActive(false);
        UpdateValue();
    }

    public void Animate(Action aFinishCallback, float aDelay)
    {
        if (theItemId is null)
        {
            aFinishCallback();
            return;
        }

        // The callback stands ahead of the punch and the fades in the chain, so the next row can
        // start while this one finishes.
        this.Tween().Delay(aDelay).Then(PlayCoins).Value(theAmountAdded, 0, CountInSec, Count, Ease.OutQuad)
            .Then(() => LimitIcon.SetActive(theLimitReachedFlag)).Then(aFinishCallback)
            .On(NewTotalLabel).PunchScale(new Vector2(0.2f), 0.3f)
            .With.On(AmountAddedLabel).FadeTo(0, 0.2f)
            .On(theGainLabel).FadeTo(1, 0.2f);
    }

    /// <summary>
    /// The total is derived from what is left: 50 added to reach 170 shows 120 at first, 150 with
    /// 20 left and 170 at the end.
    /// </summary>
    public void UpdateValue()
    {
        if (theAmountAdded != theLastValue)
            UISounds.Play(theItemId == ItemId.Coins ? "coin_single" : "received_item");
        theLastValue = theAmountAdded;
        (AmountAddedLabel.Text, NewTotalLabel.Text) = (Describe(theAmountAdded), Describe(theNewTotal - theAmountAdded));
    }

    protected override void Awake() => UpdateValue();

    private static Column Figure(string captionKey, params Label[] values) => new()
    {
        Grow = 1,
        Children = [new Caption(captionKey.Localized()) { MaxLines = 1, Color = Theme.MutedInk }, new() { Children = values }],
    };

    // An item without an inline icon would be written with its id, which tells a player nothing.
    private string Describe(long amount) => theItemId is ItemId.Coins or ItemId.Hints or ItemId.Undoes or ItemId.Lexiscopes
        ? ItemId.ToTextInsert(theItemId, amount)
        : amount.ToText();

    private void Count(float amountLeft)
    {
        // Steps that round to the same unit change nothing, so they make no sound.
        theAmountAdded = (long)MathF.Round(amountLeft);
        UpdateValue();
    }

    private void PlayCoins()
    {
        // Runs after the delay and before the first count, so the amount is still whole: 29 plays
        // coins_few, 30 coins_more and 500 coins_most.
        if (theItemId == ItemId.Coins)
            UISounds.Play(theAmountAdded switch { < 30 => "coins_few", < 500 => "coins_more", _ => "coins_most" });
    }
}
