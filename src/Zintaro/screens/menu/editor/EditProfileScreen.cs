/*
 * Holds the screen's state and its life cycle. Showing it empties the name and password inputs,
 * refreshes the picker and the controls, and then starts listening; hiding or destroying it stops
 * that. UpdateUI is the common refresh that the account actions call after a change, and it sets
 * thePlayer, which stays null until a registered user has been found.
 */
namespace Tavrin;

/// <summary>Where a registered player changes their name, picture and avatar item, and looks after their account.</summary>
public sealed partial class EditProfileScreen : UIScreen
{
    private Player? thePlayer;
    /// <summary>
    /// A copy for the avatar to show, so a name being typed can be previewed without touching the
    /// real player.
    /// </summary>
    private DummyPlayer theDummyPlayer = new();
    /// <summary>
    /// Remembered so that the handler is removed from the very inventory it was added to, even if
    /// the local user has changed since.
    /// </summary>
    private Inventory? theWatchedInventory;

    public void UpdateUI()
    {
        DisplayNameInput.Placeholder = "input_profile_name".Localized();
        CurrentPasswordInput.Placeholder = "input_current_password".Localized();
        NewPasswordInput.Placeholder = "input_new_password".Localized();
        if (Auth.Shared is not { IsRegistered: true, LocalUser: { } user })
            return;

        thePlayer = user.Player;
        theDummyPlayer.CopyFrom(thePlayer);
        // For the name Ann and the tag 12 this reads Ann#12, with the # fainter than the tag.
        DisplayNameLabel.Text =
            $"{RichText.Escape(thePlayer.DisplayName)}<alpha=#44>#<alpha=#88>{RichText.Escape(thePlayer.Tag)}";
        Avatar.Initialize(theDummyPlayer, clickable: false);

        // That put the stored item back on, but the picker may stand on another.
        Avatar.SetAvatarItem(ItemScroller.SelectedItem?.ItemId);
        SaveChangesButton.Interactable = HasSaveChanges();
        EmailSaveButton.Interactable = HasChangesEmailChanges();
        UpdateSignInMethods();
    }

    public bool HasSaveChanges() => DisplayNameInput.GetDisplayName(thePlayer?.DisplayName, out _) || ItemScroller.IsChanged();

    protected override void OnUIScreenShowStart()
    {
        base.OnUIScreenShowStart();
        ScrollRect.ScrollTo(0, animated: false);
        DisplayNameInput.Text = NewPasswordInput.Text = CurrentPasswordInput.Text = "";
        theDummyPlayer = new DummyPlayer();
        ItemScroller.Refresh();
        UpdateUI();

        // Attached after the set-up above, so nothing raised during it reaches the handler.
        ItemScroller.OnAvatarItemSelectionChanged += OnAvatarItemChange;
        theWatchedInventory = Auth.Shared.LocalUser?.Inventory;
        theWatchedInventory?.OnInventoryUpdate += OnInventoryUpdate;
        FirebaseManager.Shared.Analytics.Track(Analytics.SCREEN_EDIT_PROFILE);
    }

    protected override void OnUIScreenHideStart()
    {
        base.OnUIScreenHideStart();
        StopListening();
    }

    protected override void OnDestroy() => StopListening();

    /// <summary>
    /// May run twice, on hiding and on destruction; removing a handler that is no longer there does
    /// nothing.
    /// </summary>
    private void StopListening()
    {
        ItemScroller.OnAvatarItemSelectionChanged -= OnAvatarItemChange;
        theWatchedInventory?.OnInventoryUpdate -= OnInventoryUpdate;
    }

    private void OnProfileInputChange()
    {
        SaveChangesButton.Interactable = HasSaveChanges();
        // Blank input falls back to the stored name: " Bo " previews as Bo, while spaces alone
        // bring back the current name.
        theDummyPlayer.SetDisplayName(DisplayNameInput.Text.Trim() is { Length: > 0 } typed ? typed : thePlayer?.DisplayName);
        if (Avatar.Texture is null)
            Avatar.UpdateName();
    }

    private void OnAvatarItemChange() => SaveChangesButton.Interactable = HasSaveChanges();

    private void OnInventoryUpdate() => ItemScroller.Refresh();
}
