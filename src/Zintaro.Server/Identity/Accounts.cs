namespace Zintaro.Server;

/// <summary>One way to sign in to an account.</summary>
internal sealed record Method(string UserId, string Provider, string Subject, string? PasswordHash, long Verified)
{
    public bool IsEmail => Provider == Credential.EmailProvider;

    public JsonObject ToJson() => new() { ["provider"] = Provider, ["email"] = IsEmail ? Subject : null };
}

/// <summary>The stored accounts, their sign-in methods and their sessions.</summary>
internal static class Accounts
{
    /// <summary>
    /// How many of the accounts that share an address nobody has verified are served: each costs a slow hash at sign-in and
    /// a mail at a reset.
    /// </summary>
    public const int MaxHoldersServed = 4;

    private const string SelectMethods = """
        SELECT user AS UserId, provider, subject, password_hash AS PasswordHash, verified FROM methods
        """;

    public static bool Exists(Transaction db, string id) => db.Any("SELECT 1 FROM accounts WHERE id = @id", new { id });

    public static string Create(Transaction db)
    {
        var id = Secrets.NewId();
        db.Execute("INSERT INTO accounts (id) VALUES (@id)", new { id });
        return id;
    }

    /// <summary>Resigns the user's games and deletes all that is theirs.</summary>
    public static void Delete(Transaction db, Caller caller)
    {
        // Whoever once held a session could otherwise end the account for good. One without a method can't sign in again.
        if (Methods(db, caller.Id).Count > 0)
            caller.RequireRecentSignIn(db);
        EndSessions(db, caller.Id, except: caller.SessionId);
        var games = Games.Of(db, caller.Id);
        db.Execute("DELETE FROM accounts WHERE id = @Id", new { caller.Id });
        foreach (var game in games)
        {
            if (game.OpponentOf(caller.Id) is { } opponent && Exists(db, opponent.UserId))
                Games.Resign(db, game, caller.Id);
            else
                Games.Delete(db, game);
        }

        foreach (var path in NodePath.AllOf(caller.Id))
            Nodes.Set(db, path, null);
    }

    public static string? Language(Transaction db, string id) =>
        db.One<string>("SELECT language FROM accounts WHERE id = @id", new { id });

    public static void SetLanguage(Transaction db, string id, string language) =>
        db.Execute("UPDATE accounts SET language = @language WHERE id = @id", new { id, language });

    public static List<Method> Methods(Transaction db, string id) =>
        db.All<Method>($"{SelectMethods} WHERE user = @id ORDER BY rowid", new { id });

    public static Method? EmailMethod(Transaction db, string id) => Methods(db, id).Find(method => method.IsEmail);

    /// <summary>
    /// The methods with this subject: a provider's is one account's, and so is a verified address, which comes first. An
    /// address that nobody has verified may be linked to several accounts, the oldest link first, or one would squat it.
    /// </summary>
    public static List<Method> FindMethods(Transaction db, string provider, string subject, string preferredUserId = "") =>
        db.All<Method>($"""
            {SelectMethods} WHERE provider = @provider AND subject = @subject
            ORDER BY verified DESC, user = @preferredUserId DESC, rowid
            """, new { provider, subject, preferredUserId });

    /// <summary>The method that keeps others from linking this subject.</summary>
    public static Method? FindHolder(Transaction db, string provider, string subject) =>
        FindMethods(db, provider, subject).Find(method => !method.IsEmail || method.Verified != 0);

    public static void AddMethod(Transaction db, string id, Proof proof, string? passwordHash) => db.Execute(
        "INSERT INTO methods (user, provider, subject, password_hash) VALUES (@id, @Provider, @Subject, @passwordHash)",
        new { id, proof.Provider, proof.Subject, passwordHash });

    public static void RemoveMethod(Transaction db, Method method)
    {
        db.Execute("DELETE FROM methods WHERE user = @UserId AND provider = @Provider", method);
        if (method.IsEmail)
            Tickets.Withdraw(db, method.UserId);
    }

    /// <summary>The first account to verify an address is the one that keeps it.</summary>
    public static void Update(Transaction db, Method method)
    {
        db.Execute("""
            UPDATE methods SET subject = @Subject, password_hash = @PasswordHash, verified = @Verified
            WHERE user = @UserId AND provider = @Provider
            """, method);
        if (method.Verified == 0)
            return;
        foreach (var other in FindMethods(db, method.Provider, method.Subject).Where(other => other.UserId != method.UserId))
            RemoveMethod(db, other);
    }

    /// <summary>Whoever knew the old password, or holds a reset link, is shut out.</summary>
    public static void SetPassword(Transaction db, Method method, string passwordHash, string keptSessionId = "")
    {
        Update(db, method with { PasswordHash = passwordHash });
        Tickets.Withdraw(db, method.UserId, MailKind.PasswordReset);
        EndSessions(db, method.UserId, keptSessionId);
    }

    public static JsonObject Describe(Transaction db, string id)
    {
        var methods = Methods(db, id);
        return new JsonObject
        {
            ["id"] = id,
            ["emailVerified"] = methods.Any(method => method.Verified != 0),
            ["methods"] = methods.Select(method => method.ToJson()).ToJsonArray(),
        };
    }

    public static string StartSession(Transaction db, string id, string refreshToken)
    {
        var sessionId = Secrets.NewId();
        db.Execute("INSERT INTO sessions (id, user, refresh_hash, proven_at) VALUES (@sessionId, @id, @hash, @NowInMs)",
            new { sessionId, id, hash = Secrets.Hash(refreshToken), db.NowInMs });
        return sessionId;
    }

    public static (string? UserId, string SessionId) FindSession(Transaction db, string refreshToken) =>
        db.One<(string?, string)>("SELECT user, id FROM sessions WHERE refresh_hash = @hash",
            new { hash = Secrets.Hash(refreshToken) });

    public static void MarkProven(Transaction db, Caller caller) =>
        db.Execute("UPDATE sessions SET proven_at = @NowInMs WHERE id = @SessionId", new { db.NowInMs, caller.SessionId });

    public static void EndSession(Transaction db, Caller caller)
    {
        db.Execute("DELETE FROM sessions WHERE id = @SessionId", new { caller.SessionId });
        db.AfterCommit(switchboard => switchboard.HangUp(caller.Id, device => device.SessionId == caller.SessionId));
    }

    private static void EndSessions(Transaction db, string id, string except)
    {
        db.Execute("DELETE FROM sessions WHERE user = @id AND id <> @except", new { id, except });
        db.AfterCommit(switchboard => switchboard.HangUp(id, device => device.SessionId != except));
    }
}
