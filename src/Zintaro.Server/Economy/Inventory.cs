namespace Zintaro.Server;

/// <summary>One user's items. A count of 0 stays in the node, since the app keeps the old count of what the node lacks.</summary>
internal sealed class Inventory(Transaction db, string userId)
{
    public const string Coins = "c";
    public const string Hints = "h";
    public const string Undos = "u";
    public const string Lexiscopes = "w";
    public const string FreeLexiscopes = "wf";
    public const string NameChange = "nc";
    public const string PictureChange = "ac";

    private readonly JsonObject theCounts = Nodes.Get(db, NodePath.Inventory(userId)) as JsonObject ?? [];

    public long this[string itemId] => (long?)theCounts[itemId] ?? 0;

    /// <summary>How many more of the item fit under its cap.</summary>
    public long RoomFor(string itemId) => Math.Max(0, RemoteConfiguration.InventoryCap(db, itemId) - this[itemId]);

    public void Require(string itemId)
    {
        if (this[itemId] < 1)
            throw Refusal.Denied($"This needs the item \"{itemId}\".");
    }

    public void GiveWelcomeGift() => Add((Coins, 100), (Hints, 3), (Undos, 3), (FreeLexiscopes, 1));

    /// <summary>Listeners hear of all the amounts as one change, announced as the counts stand: so this is done once.</summary>
    public void Add(params (string ItemId, long Amount)[] amounts)
    {
        foreach (var (itemId, amount) in amounts)
            theCounts[itemId] = this[itemId] + amount;
        Nodes.Set(db, NodePath.Inventory(userId), theCounts);
    }

    public JsonNode ToJson() => theCounts.DeepClone();
}
