namespace Zintaro.Server;

/// <summary>
/// The receipts of a user's spending. A device whose answer got lost asks here whether its own spending went through, which
/// the count can't tell once another device has spent or bought meanwhile; and sent again, that spending takes nothing more.
/// </summary>
internal static class Receipts
{
    // A device sends a receipt again for as long as the match it paid for waits for its player, which may be a long while.
    // The count only keeps the rows from piling up: at one item a match, a player spends far fewer in that time, and even one
    // who spent a hundred a day would still have theirs kept for over three months.
    private const int MaxKept = 10_000;
    private static readonly TimeSpan theLifetime = TimeSpan.FromDays(365);

    /// <summary>Whether a spending with that receipt went through; it may be sent again when its answer got lost.</summary>
    public static bool Has(Transaction db, string userId, string receipt) =>
        db.Any("SELECT 1 FROM receipts WHERE user = @userId AND receipt = @receipt", new { userId, receipt });

    /// <summary>
    /// The receipts as the tree shows them, oldest first; null when there are none. As with a search, a listener gets them as
    /// they stand and hears of no later ones: the game only reads them.
    /// </summary>
    public static JsonArray? Of(Transaction db, string userId)
    {
        var kept = db.All("SELECT receipt FROM receipts WHERE user = @userId ORDER BY number", new { userId },
            static row => (JsonNode?)row.GetString(0));
        return kept.Count == 0 ? null : [.. kept];
    }

    /// <summary>Each statement finds its rows through an index, however many the user has: it runs at every spending.</summary>
    public static void Note(Transaction db, string userId, string receipt)
    {
        var (now, oldest) = (db.NowInMs, db.NowInMs - (long)theLifetime.TotalMilliseconds);
        db.Execute("""
            INSERT OR IGNORE INTO receipts (user, number, receipt, time)
                SELECT @userId, coalesce(max(number), 0) + 1, @receipt, @now FROM receipts WHERE user = @userId
            """, new { userId, receipt, now });
        db.Execute("DELETE FROM receipts WHERE user = @userId AND time < @oldest", new { userId, oldest });
        db.Execute("""
            DELETE FROM receipts WHERE user = @userId
                AND number <= (SELECT max(number) FROM receipts WHERE user = @userId) - @MaxKept
            """, new { userId, MaxKept });
    }
}
