using System.Globalization;
using Zintaro.Cloud;

namespace Tavrin;

/// <summary>This device's mirror of the user's items. A wallet lasts as long as its inventory, and so do listeners.</summary>
public sealed class Inventory
{
    private readonly Dictionary<string, Wallet> theWallets = new()
    {
        [ItemId.Coins] = new(0),
        [ItemId.Hints] = new(0),
        [ItemId.Undoes] = new(0),
        [ItemId.Lexiscopes] = new(0),
    };

    private ListenerReference? theListener;

    public Inventory(JsonNode? data = null) => Update(data);

    /// <summary>A change on the server has been merged and saved.</summary>
    public event Action? OnInventoryUpdate;

    public Wallet this[string itemId] => theWallets.TryGetValue(itemId, out var wallet) ? wallet : theWallets[itemId] = new(0);

    public static Inventory RestoreOrCreateNew() => new(Util.ParseJSON(LocalStorage.Load("", LocalStorage.Keys.OwnInventory)));

    public bool Has(string itemId) => theWallets.GetValueOrDefault(itemId) is { Balance: > 0 };

    public bool HasAll(IEnumerable<string> anIdList) => anIdList.All(Has);

    public void SetOrUpdateWallet(string key, long amount) => this[key].Set(amount);

    /// <summary>Takes over the balances given. The others stay.</summary>
    public void Update(JsonNode? json)
    {
        if (json is not JsonObject balances)
            return;

        foreach (var (itemId, balance) in balances)
        {
            if (decimal.TryParse(balance.AsText(), NumberStyles.Float, CultureInfo.InvariantCulture, out var amount))
                SetOrUpdateWallet(itemId, long.CreateSaturating(amount));
        }

        StateMachine.Broadcast(FSMEventName.InventoryUpdate);
    }

    public void Save()
    {
        var json = new JsonObject();
        foreach (var (itemId, wallet) in theWallets.Where(entry => entry.Value.Balance > 0))
            json[itemId] = wallet.Balance;
        LocalStorage.Save(json.ToJsonString(), LocalStorage.Keys.OwnInventory);
    }

    /// <summary>Follows the server's balances from now on.</summary>
    public void Connect()
    {
        if (!Auth.Shared.IsRegistered)
        {
            Log.Warning("[Inventory] Cannot connect to RTD with anonymous user!");
            return;
        }

        if (theListener is not null)
        {
            Log.Info("[Inventory] Already connected to RTD for value changes.");
            return;
        }

        Log.Info("[Inventory] Connecting to RTD ...");
        var path = CloudPath.Format(Database.Reference.Inventory, Auth.Shared.UserId);
        theListener = FirebaseManager.Shared.Database.GetListener(path, OnValueChanged, OnSyncError);
    }

    public void Disconnect()
    {
        theListener?.Dispose();
        theListener = null;
    }

    private static void OnSyncError(CloudException error) =>
        Log.Warning($"[Inventory] Sync error: {error.Message} [#{(int)error.Error}, {error.Error}]");

    private void OnValueChanged(JsonNode? value)
    {
        if (value is null)
            return;
        Update(value);
        Save();
        OnInventoryUpdate?.Invoke();
    }

    /// <summary>What a trade or a reward did to one item. The limit is reached when the cap cut the amount.</summary>
    public sealed record InventoryChange(string ItemId, long AmountAdded, long NewTotal, bool LimitReached);
}
