/*
 * Handles the hint, undo and end-turn buttons of a running turn, and keeps their state and item
 * balances up to date. In practice the boosters are free. Otherwise Spend uses the booster and
 * takes the item from the user's inventory, with a busy flag that UpdateGameButtons reads.
 */
namespace Tavrin;

public sealed partial class GameScreen
{
    // Set while an item is being spent, so that a second tap can't spend another, and for the rest of the turn if that fails.
    private bool theDidConsumeForHint;
    private bool theDidConsumeForUndo;
    /// <summary>
    /// Kept so that a second popup can't open over the first, and so that the end of the turn can
    /// close it.
    /// </summary>
    private Popup? theEndTurnPopup;

    private static User? LocalUser => Auth.Shared.LocalUser;

    private void OnButtonHint()
    {
        // A hint that is still showing blocks the next, so no second item is spent on it.
        if (Controller is not { IsStarted: true, HasActiveHint: false } controller)
            return;

        if (IsPractice)
        {
            controller.Hint();
        }
        else if (LocalUser is { } user && user.Inventory.Has(ItemId.Hints))
        {
            Spend(user, ItemId.Hints, controller.Hint, busy => theDidConsumeForHint = busy, Analytics.ITEM_USED_HINT).Forget();
        }
        else
        {
            // Reached without a signed-in user as well as with no hints left.
            HintBadge.Error();
            AnimateBlocked(HintButton);
        }
    }

    private void OnButtonUndo()
    {
        if (Controller is not { IsStarted: true } controller)
            return;

        if (IsPractice)
            controller.Undo();
        else if (LocalUser is { } user && user.Inventory.Has(ItemId.Undoes))
            Spend(user, ItemId.Undoes, controller.Undo, busy => theDidConsumeForUndo = busy, Analytics.ITEM_USED_UNDO).Forget();
        else
            UndoBadge.Error();
    }

    private void OnButtonEndTurn()
    {
        // The back button lands here too, so this check also covers repeated presses of it.
        if (Controller is not { IsStarted: true } controller || theEndTurnPopup is { IsDestroyed: false })
            return;

        // The turn goes on while the question is open. The answer acts on the controller captured
        // above, not on whatever Controller holds by then.
        theEndTurnPopup = Overlay.ShowMessage(
            "popup_end_turn_early_title".Localized(),
            "popup_end_turn_early_body".Localized(),
            Overlay.WindowIcon.Alert,
            aHasCloseButton: true,
            [
                Overlay.ButtonInfo.Warning(
                    "button_yes".Localized(), () => controller.FinishTurn(GameController.FinishReason.EndedByPlayer).Forget()),
                new("button_not_now".Localized()),
            ],
            addToQueue: true);
    }

    /// <summary>The clock is running, so the booster acts at once and is paid for meanwhile.</summary>
    private async Task Spend(User user, string itemId, Action use, Action<bool> setBusy, string analyticsEvent)
    {
        // Set before the booster acts, so that any refresh of the buttons during use already finds
        // this one blocked.
        setBusy(true);
        use();
        UpdateGameButtons();
        // Only a successful payment frees the button and shows the new balance.
        if (await user.ConsumeItem(itemId))
        {
            setBusy(false);
            UpdateGameButtons();
            UpdateGameButtonsBalance();
        }

        FirebaseManager.Shared.Analytics.Track(analyticsEvent);
    }

    /// <summary>
    /// Has to be called after every change that it reads: the start or end of the turn, a new
    /// score, or a busy flag.
    /// </summary>
    private void UpdateGameButtons()
    {
        var isStarted = Controller is { IsStarted: true };
        EndTurnButton.Interactable = isStarted;
        HintButton.Interactable = isStarted && !theDidConsumeForHint;
        // Undo also needs something to take back, which is why each new score leads to a refresh.
        UndoButton.Interactable = isStarted && !theDidConsumeForUndo && Controller?.CanUndo() == true;
        HintBadge.SetActive(isStarted && !IsPractice);
        UndoBadge.SetActive(isStarted && !IsPractice);
    }

    private void UpdateGameButtonsBalance()
    {
        // Shows 0 when nobody is signed in.
        HintBadge.SetValue((LocalUser?.Inventory[ItemId.Hints].Balance ?? 0).ToText());
        UndoBadge.SetValue((LocalUser?.Inventory[ItemId.Undoes].Balance ?? 0).ToText());
    }
}
