/*
 * Maps the identity routes and handles those that start, prove, renew or end a session. SignIn and
 * Reauthenticate share one path: Proof.Read parses the credential, CheckPassword does the slow
 * comparison outside any write, and Match finds the method again inside the write. A sign-in then
 * ends in StartSession, which issues both tokens, while Reauthenticate only renews the time of the
 * session's last proof.
 */
namespace Zintaro.Server;

/// <summary>Signing in and out, and changing how an account is signed in to.</summary>
internal sealed partial class IdentityEndpoints(Store store, IdTokens tokens, Throttle throttle, PasswordWork hashing)
{
    public void Map(Api api)
    {
        api.Post(Routes.SignInAnonymously, call => store.Write(db => StartSession(db, CreateAccount(db, call))));
        api.Post(Routes.SignIn, SignIn);
        api.Post(Routes.SignOut, call => store.Write(db => SignOut(db, Caller.Of(db, call.SessionId))));
        api.Read(Routes.Refresh, (db, _, request) => Refresh(db, request));
        api.Read(Routes.Account, (db, caller, _) => Describe(db, caller));
        api.Post(Routes.Reauthenticate, call => Reauthenticate(api, call));
        api.Post(Routes.Link, call => Link(api, call));
        api.Write(Routes.Unlink, Unlink);
        api.Write(Routes.ChangeEmail, ChangeEmail);
        api.Post(Routes.ChangePassword, call => ChangePassword(api, call));
        api.Write(Routes.DeleteAccount, Delete);
    }

    private async Task<JsonObject> SignIn(Call call)
    {
        var proof = Proof.Read(call.Body);
        var checkedHash = await CheckPassword(call, proof);
        return await store.Write(db =>
        {
            if (Match(db, proof, checkedHash) is { } method)
                return StartSession(db, method.UserId);
            // Only a provider's credential gets here: for an address, CheckPassword or Match has
            // already thrown. So the new method has no password hash.
            var userId = CreateAccount(db, call);
            Accounts.AddMethod(db, userId, proof, null);
            return StartSession(db, userId);
        });
    }

    private async Task<JsonObject> Reauthenticate(Api api, Call call)
    {
        var proof = Proof.Read(call.Body);
        // Read ahead of the write only to choose whose method is tried first; the write compares
        // with its own caller.
        var callerId = store.Read(db => Caller.Of(db, call.SessionId)).Id;
        var checkedHash = await CheckPassword(call, proof, callerId);
        return await api.Write(call, (db, caller) =>
        {
            // A credential that is valid for another account, or that no account has, is refused
            // alike.
            if (Match(db, proof, checkedHash)?.UserId != caller.Id)
                throw new Refusal(CloudError.InvalidCredential, "That credential is not this account's.");
            Accounts.MarkProven(db, caller);
            return Describe(db, caller);
        });
    }

    private static JsonObject SignOut(Transaction db, Caller caller)
    {
        caller.Require(caller.IsSignedIn);
        Accounts.EndSession(db, caller);
        return [];
    }

    /// <summary>
    /// Issues a new short-lived token for the same session; the refresh token stays as it is, so a
    /// read is enough.
    /// </summary>
    private JsonObject Refresh(Transaction db, JsonObject request) =>
        Accounts.FindSession(db, request.Text("refreshToken")) is ({ } userId, var sessionId)
            ? tokens.Issue(userId, sessionId)
            : throw Refusal.NotSignedIn();

    /// <summary>
    /// The stored hash that the password fits; null for a provider's credential. A caller who is signed in has their own
    /// method tried first, and pays for the hash.
    /// </summary>
    private async Task<string?> CheckPassword(Call call, Proof proof, string callerId = "")
    {
        // Also a sign-in that succeeds costs a slow hash or a stored session.
        throttle.SignIns.Take(call.Origin);
        if (proof.Password is not { } password)
            return null;

        // Taken before the password is checked, so guesses sent in parallel count too. Only a
        // password that fits gives them back; an unknown address or a wrong password keeps them
        // spent.
        throttle.GuessesByOrigin.Take(call.Origin);
        throttle.GuessesByEmail.Take(proof.Subject);
        var candidates = store.Read(db => Accounts.FindMethods(db, proof.Provider, proof.Subject, callerId));
        if (candidates.Count == 0)
            throw new Refusal(CloudError.UserNotFound, "No account has this address.");
        // Until one has verified it, each account that links an address has a password of its own for it.
        var hashes = candidates.Take(Accounts.MaxHoldersServed).Select(method => method.PasswordHash).OfType<string>();
        // Null means that no account is charged, and only the origin's queue holds the hashing
        // back.
        var payer = callerId.Length > 0 ? callerId : null;
        // The hashes are tried one after another within a single turn and stop at the first that
        // fits, so a wrong password can cost up to four.
        var hash = await hashing.Run(call.Origin, payer, () => hashes.FirstOrDefault(hash => Secrets.IsPassword(password, hash)))
            ?? throw WrongPassword();
        throttle.GuessesByOrigin.GiveBack(call.Origin);
        throttle.GuessesByEmail.GiveBack(proof.Subject);
        return hash;
    }

    /// <summary>The password was checked outside the transaction, and may have been changed since.</summary>
    private static Method? Match(Transaction db, Proof proof, string? checkedHash)
    {
        // For a provider both sides are null, so its method matches. For an address the hash must
        // still be the one that was checked; if the password has changed since, none matches and
        // the sign-in fails.
        var method = Accounts.FindMethods(db, proof.Provider, proof.Subject).Find(method => method.PasswordHash == checkedHash);
        return method is null && checkedHash is not null ? throw WrongPassword() : method;
    }

    private string CreateAccount(Transaction db, Call call)
    {
        throttle.NewAccounts.Take(call.Origin);
        return Accounts.Create(db);
    }

    private JsonObject StartSession(Transaction db, string userId)
    {
        var refreshToken = Secrets.NewToken();
        // The database keeps only a hash of the refresh token, so this reply is the one chance to
        // hand it over.
        var reply = tokens.Issue(userId, Accounts.StartSession(db, userId, refreshToken));
        reply["refreshToken"] = refreshToken;
        reply["account"] = Accounts.Describe(db, userId);
        return reply;
    }

    private static JsonObject Describe(Transaction db, Caller caller)
    {
        caller.Require(caller.IsSignedIn);
        return new JsonObject { ["account"] = Accounts.Describe(db, caller.Id) };
    }

    private static Refusal WrongPassword() => new(CloudError.WrongPassword, "Wrong password.");
}
