/*
 * Saves in a fixed order: first the avatar item, then the name, which costs a change item.
 * HasChangeItem finds that item in the inventory or offers to buy it with coins, and it serves
 * picture changes too. The rename itself happens on the server, and AdoptName then brings the
 * local user up to date, spends the item and signals the change through the database.
 */
namespace Tavrin;

// Saving the avatar item and the name, and paying for a change.
public sealed partial class EditProfileScreen
{
    /// <summary>
    /// Only fills in the question to the user. The trade is given a pack and no price, so this
    /// number has to match what the pack costs.
    /// </summary>
    private const int ChangeCostInCoins = 5;

    /// <summary>Whether the player has the item that a change spends, or buys it now.</summary>
    private static async Task<bool> HasChangeItem(string itemId, TradeManager.PackId packToTrade)
    {
        // Owning the item is enough here; it is spent by AdoptName or ReplacePicture once the
        // change went through, so a failed attempt leaves it in the inventory.
        if (Auth.Shared.LocalUser?.Inventory.Has(itemId) is true)
            return true;

        var cost = ItemId.ToTextInsert(ItemId.Coins, ChangeCostInCoins);
        var answer = await Overlay.ShowMessageAsync(
            "popup_payment_required_title".Localized(),
            "popup_payment_required_body".Localized(cost),
            Overlay.WindowIcon.None,
            aHasCloseButton: true,
            [new("button_yes_with_cost".Localized(cost)), new("button_not_now".Localized())],
            addToQueue: true);
        if (answer != 0)
            return false;

        var (error, _) = await Toolbox.Shared.TradeManager.TradeCoinsForPack(packToTrade);
        if (error == TradeManager.TradeErrorType.None)
            return true;
        var bodyKey = error == TradeManager.TradeErrorType.NotEnoughCoins
            ? "popup_trade_not_enough_coins_body"
            : "line_unknown_error";
        Overlay.ShowAlert("popup_trade_failed_title".Localized(), bodyKey.Localized());
        return false;
    }

    private static void ShowItemLocked() => Overlay.ShowMessage(
        "popup_avatar_item_locked_title".Localized(),
        "popup_avatar_item_locked_body".Localized(),
        Overlay.WindowIcon.None,
        aHasCloseButton: true,
        [
            new("button_to_shop".Localized(), () => Overlay.ShowShop(ShopTabType.Avatar)),
            Overlay.ButtonInfo.Outline("button_not_now".Localized()),
        ],
        addToQueue: true);

    private async Task OnSaveChanges()
    {
        using var block = Overlay.BlockAutoUnblockUI();
        // A locked or unsaved item ends the whole save, before the name is looked at or paid for.
        if (ItemScroller.IsChanged() && !await SaveAvatarItem())
            return;
        // Ends the save quietly when only the avatar item had changed, so nobody is asked to pay
        // for a name they did not enter.
        if (!DisplayNameInput.GetDisplayName(thePlayer?.DisplayName, out var name))
            return;
        if (!await HasChangeItem(ItemId.NameChange, TradeManager.PackId.zintaro_namechange))
            return;

        var reply = await Request.Post(Settings.CloudFunctionRenameURL, new JsonObject { ["name"] = Util.Base64Encode(name) });
        if (reply.Success && reply.Json?["user"] is { } renamed && Auth.Shared.LocalUser is { } user)
            await AdoptName(user, renamed);
        else
            Overlay.ShowUnknownError();
        UpdateUI();
    }

    private async Task<bool> SaveAvatarItem()
    {
        // The pattern also fails when nothing is selected, so that case gets the locked message
        // too.
        if (ItemScroller.SelectedItem is not { IsOwnedFlag: true } selected)
        {
            ShowItemLocked();
            return false;
        }

        if (!await ProfileDataManager.Shared.UpdateOwnAvatar(selected.ItemId))
        {
            Overlay.ShowUnknownError();
            return false;
        }

        UISounds.Play("approve");
        SaveChangesButton.Interactable = HasSaveChanges();
        return true;
    }

    private async Task AdoptName(User user, JsonNode renamed)
    {
        // The server has the new name by now, so this device takes it even if the account can't be fetched again.
        await Auth.IfPossible(RefreshAccount());
        // Follows the refresh, so the name from the server's reply has the last word over what was
        // reloaded.
        user.UpdatePlayer(renamed);
        await user.ConsumeItem(ItemId.NameChange);
        DisplayNameInput.Text = "";
        AccountPrompts.ShowSuccess("popup_profile_name_changed".Localized());

        var signal = Util.UniqueShortId();
        // The id is noted on this device before the database gets it, so it is known here by the
        // time the update can come back.
        Synchronizer.Shared.AddDeviceValue(signal);
        FirebaseManager.Shared.Database.UpdateDeviceSync(user.Player.UserId, signal);

        static async Task RefreshAccount()
        {
            await Auth.Shared.GetToken(forceRefresh: true);
            await Auth.Shared.ReloadUser();
        }
    }
}
