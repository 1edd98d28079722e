namespace Zintaro.Server;

/// <summary>
/// The receipts of a user's latest spending, newest last. A device whose answer got lost asks here whether its own spending went
/// through, which the count can't tell once another device has spent or bought meanwhile.
/// </summary>
internal static class Receipts
{
    private const int MaxKept = 20;

    /// <summary>Whether a spending with that receipt went through; it may be sent again when its answer got lost.</summary>
    public static bool Has(Transaction db, string userId, string receipt) =>
        Nodes.Get(db, NodePath.Receipts(userId)) is JsonArray kept && kept.Any(entry => (string?)entry == receipt);

    public static void Note(Transaction db, string userId, string receipt)
    {
        var path = NodePath.Receipts(userId);
        var kept = Nodes.Get(db, path) as JsonArray ?? [];
        kept.Add(receipt);
        while (kept.Count > MaxKept)
            kept.RemoveAt(0);
        Nodes.Set(db, path, kept);
    }
}
