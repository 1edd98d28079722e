namespace Tavrin;

/// <summary>The signed-in user on this device: their player record and items, kept in step with the cloud.</summary>
public sealed class User
{
    private bool theIsVerifiedFlag;
    private bool theIsBusyFlag;
    private bool theIsCleared;

    public User(string aUserId) : this(new OwnPlayer(aUserId), new Inventory())
    {
    }

    private User(OwnPlayer player, Inventory inventory) => (Player, Inventory) = (player, inventory);

    public OwnPlayer Player { get; private set; }

    public Inventory Inventory { get; private set; }

    public bool IsRegistered => Player.IsRegistered;

    /// <summary>The user of the last run, if that was this one.</summary>
    public static User? Restore(string aUserId)
    {
        if (OwnPlayer.Restore() is not { } player || player.UserId != aUserId)
            return null;

        Log.Info("Local player data restored | " + player.FullName);

        // A record without a name may only have missed the server's answer, so it is checked again.
        return new User(player, Inventory.RestoreOrCreateNew()) { theIsVerifiedFlag = player.IsRegistered };
    }

    /// <summary>Checks the player record if need be, and fetches the inventory. Does nothing while a sync runs.</summary>
    public async Task Sync()
    {
        if (theIsCleared)
        {
            Log.Error("[User] Invalid User, create a new User object.");
            return;
        }

        if (theIsBusyFlag)
        {
            Log.Info("[User] Already busy updating user data, please wait ...");
            return;
        }

        theIsBusyFlag = true;
        try
        {
            if (!theIsVerifiedFlag)
                await Verify();
            if (theIsVerifiedFlag)
                await SyncInventory();
        }
        finally
        {
            theIsBusyFlag = false;
        }

        Save();
    }

    /// <summary>Fetches the player record anew, and the inventory.</summary>
    public Task Reload()
    {
        theIsVerifiedFlag = false;
        return Sync();
    }

    /// <summary>Installs what the server made at registration.</summary>
    public void SetPlayer(OwnPlayer? playerData, JsonNode? inventory)
    {
        if (playerData is null)
        {
            Log.Warning("Setting Player to null is not allowed");
            return;
        }

        Player = playerData;
        if (inventory is not null)
        {
            Inventory.Disconnect();
            Inventory = new Inventory(inventory);
        }

        theIsVerifiedFlag = true;
        Save();
    }

    public void UpdatePlayer(JsonNode json)
    {
        Player.Update(json);
        Save();
    }

    public void Save()
    {
        // An answer that arrives after the sign-out must not bring the user back.
        if (theIsCleared)
            return;
        Player.Save();
        Inventory.Save();
    }

    /// <summary>Spends one of the item on the server. False when the server did not confirm it.</summary>
    public async Task<bool> ConsumeItem(string itemId, string? receipt = null)
    {
        long count;
        try
        {
            count = await FirebaseManager.Shared.Database.ConsumeInventoryItem(Player.UserId, itemId, receipt);
        }
        catch (Exception exception)
        {
            Log.Info($"[User] Could not consume '{itemId}': {exception.Message}");
            return false;
        }

        Log.Guard(() => Inventory.SetOrUpdateWallet(itemId, count));
        Save();
        return true;
    }

    /// <summary>Forgets the user, here and in the local store. The object is of no use afterwards.</summary>
    public void Clear()
    {
        Inventory.Disconnect();
        (Player, Inventory) = (new OwnPlayer(Player.UserId), new Inventory());
        (theIsCleared, theIsVerifiedFlag, theIsBusyFlag) = (true, false, false);
        LocalStorage.Delete(LocalStorage.Keys.OwnPlayer);
        LocalStorage.Delete(LocalStorage.Keys.OwnInventory);
    }

    private async Task Verify()
    {
        Log.Info("[User] Connecting to Firestore to update and verify Player data ...");
        var document = await FirebaseManager.Shared.Firestore.UserGetById(Player.UserId);
        if (theIsCleared || document is null || document["owner"].AsText() != Player.UserId)
            return;
        Player.Update(document);
        theIsVerifiedFlag = true;
        Log.Info("[User] Player data synced with remote.");
    }

    private async Task SyncInventory()
    {
        Log.Info("[User] Updating Inventory data ...");
        var balances = await FirebaseManager.Shared.Database.GetInventory(Player.UserId);
        if (theIsCleared)
            return;
        Inventory.Update(balances);
        Log.Info("[User] Inventory data synced with remote.");
        Inventory.Connect();
    }
}
