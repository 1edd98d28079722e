namespace Zintaro.Server;

/// <summary>The secrets in mailed links. Each works once, for a limited time, while the address stays the same.</summary>
internal static class Tickets
{
    public static string Issue(Transaction db, string userId, MailKind kind)
    {
        var ticket = Secrets.NewToken();
        var lifetime = kind == MailKind.Verification ? TimeSpan.FromDays(1) : TimeSpan.FromHours(1);
        db.Execute("""
            DELETE FROM tickets WHERE user = @userId AND expires_at <= @NowInMs;
            INSERT INTO tickets (hash, user, kind, expires_at) VALUES (@hash, @userId, @kind, @NowInMs + @lifetimeInMs)
            """, new { hash = Secrets.Hash(ticket), userId, kind, db.NowInMs, lifetimeInMs = (long)lifetime.TotalMilliseconds });
        return ticket;
    }

    /// <summary>The e-mail method that the ticket is good for, if it still is.</summary>
    public static Method? Find(Transaction db, string ticket, MailKind kind)
    {
        var userId = db.One<string>("SELECT user FROM tickets WHERE hash = @hash AND kind = @kind AND expires_at > @NowInMs",
            new { hash = Secrets.Hash(ticket), kind, db.NowInMs });
        return userId is null || Nodes.Get(db, NodePath.Ban(userId)) is not null ? null : Accounts.EmailMethod(db, userId);
    }

    public static void Withdraw(Transaction db, string userId, MailKind? kind = null) =>
        db.Execute("DELETE FROM tickets WHERE user = @userId AND kind = ifnull(@kind, kind)", new { userId, kind });
}
