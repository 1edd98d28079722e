/*
 * Turns a session id into the account behind it, and holds the checks that other code makes before
 * it acts for that account. Of reads the session, its last proof and any ban at once; the Require
 * methods then throw a Refusal or return silently.
 */
namespace Zintaro.Server;

/// <summary>Who is asking, as the database has it at this moment. Nobody has the empty id.</summary>
internal sealed record Caller(string Id, string SessionId, long ProvenAtInMs)
{
    private static readonly TimeSpan theRecentSignIn = TimeSpan.FromMinutes(5);

    private bool IsBanned { get; init; }

    public bool IsSignedIn => Id.Length > 0;

    public static Caller Of(Transaction db, string? sessionId)
    {
        // A call without a session gets the empty caller rather than a refusal; a session id that
        // finds no row is refused below.
        if (sessionId is null)
            return new Caller("", "", 0);
        // Every call asks this, so it is one statement.
        var (id, provenAt, isBanned) = db.One<(string?, long, bool)>("""
            SELECT user, proven_at, EXISTS (SELECT 1 FROM nodes WHERE path = @bans || user) FROM sessions WHERE id = @sessionId
            """, new { sessionId, bans = NodePath.Ban("") },
            static row => (row.GetString(0), row.GetInt64(1), row.GetBoolean(2)));
        return id is null ? throw Refusal.NotSignedIn() : new Caller(id, sessionId, provenAt) { IsBanned = isBanned };
    }

    public bool Is(string userId) => IsSignedIn && Id == userId;

    public void Require(bool isAllowed)
    {
        if (!isAllowed)
            throw IsSignedIn ? Refusal.Denied() : Refusal.NotSignedIn();
    }

    public void RequireGoodStanding()
    {
        Require(IsSignedIn);
        if (IsBanned)
            throw new Refusal(CloudError.UserDisabled, "This account is banned.");
    }

    public void RequireRecentSignIn(Transaction db)
    {
        // A proof exactly 300,000 ms old still passes; one millisecond more is refused.
        if (db.NowInMs - ProvenAtInMs > theRecentSignIn.TotalMilliseconds)
            throw new Refusal(CloudError.RequiresRecentLogin, "Sign in again to change this.");
    }
}
