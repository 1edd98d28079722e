/*
 * Fills the popup from a list of inventory changes and plays their counts one after another.
 * Initialize chooses the pictures and adds a row per change, but only consumable rows enter
 * theAnimationQueue. Start calls ShowNextUpdateAnim, which hands itself to each row as the finish
 * callback and so walks the queue until it can enable the close button. Initialize has to run
 * before Start, or the queue is empty and the button comes at once.
 */
namespace Tavrin;

/// <summary>Shows what a trade or a reward gave. It can be closed once every amount has counted into its total.</summary>
public sealed partial class ItemReceivedPopup : WindowPopup
{
    private const float FirstDelayInSec = 1;
    private const float NextDelayInSec = 0.25f;

    private readonly List<ItemReceivedConsumableAddition> theAnimationQueue = [];
    private int theCurrentUpdateIndex = -1;

    public void Initialize(TradeManager.PackId? aPackOrProductId, IReadOnlyList<Inventory.InventoryChange> aChangeList)
    {
        var pack = aPackOrProductId is { } packId ? Toolbox.Shared.TradeManager.GetPackDetails(packId) : null;
        if (pack is { PackId: not TradeManager.PackId.none })
        {
            ShowPictures([pack.GetItemId()]);
            (ProductDescription.Text, Body.Active) = (pack.GetTitle(), false);
        }
        else
        {
            ShowPictures([.. aChangeList.Select(change => change.ItemId)]);
        }

        // A pack's title shows only when there are no rows to tell what was gained.
        ProductDescription.Active = aChangeList.Count == 0;
        foreach (var change in aChangeList)
            AddRow(change);
    }

    public void ShowNextUpdateAnim()
    {
        // The index starts at -1, so with two rows the calls give 0, 1 and 2, and the third brings
        // the button.
        if (++theCurrentUpdateIndex < theAnimationQueue.Count)
        {
            var delay = theCurrentUpdateIndex == 0 ? FirstDelayInSec : NextDelayInSec;
            theAnimationQueue[theCurrentUpdateIndex].Animate(ShowNextUpdateAnim, delay);
            return;
        }

        (CloseButton.Active, CloseOnBack, DefaultButton) = (true, true, CloseButton);
        CloseButton.Scale = new Vector2(0.6f);
        CloseButton.Tween().ScaleTo(1, 0.3f, Ease.OutBack);
    }

    public void OnCloseTap() => Hide();

    // Not before the popup is on stage: in the queue it would count where nobody sees it.
    protected override void Start()
    {
        base.Start();
        Image.Tween().Delay(0.1f).ScaleTo(1, 0.45f, Ease.OutBack);
        if (theAnimationQueue.Count == 0)
            UISounds.Play("received_item");
        ShowNextUpdateAnim();
    }

    private void AddRow(Inventory.InventoryChange change)
    {
        // An avatar item gets a plain name row and returns before the queue, so it never delays
        // the close button.
        if (ProfileDataManager.Shared.IsCompatibleAvatarItemId(change.ItemId))
        {
            var name = ProfileDataManager.GetLocalizedItemName(change.ItemId);
            CoinContainer.Add(NonConsumableAdditionTemplate()).Initialize(name);
            return;
        }

        var row = CoinContainer.Add(ConsumableAdditionTemplate());
        row.Initialize(change);
        theAnimationQueue.Add(row);
    }
}
