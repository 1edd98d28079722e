/*
 * Changes how a signed-in account is signed in to, and deletes accounts. Link and ChangePassword
 * work in two steps: HashForCaller checks the caller and makes the slow hash outside any write,
 * then a write repeats the checks and stores it. The other changes need no hash and run wholly
 * inside one transaction. Those that touch methods answer with the account as it then stands.
 */
namespace Zintaro.Server;

internal sealed partial class IdentityEndpoints
{
    private async Task<JsonObject> Link(Api api, Call call)
    {
        var proof = Proof.Read(call.Body);
        // A provider's proof has no password, so it skips the hash and is checked only in the
        // write below.
        var passwordHash = proof.Password is { } password
            ? await HashForCaller(call, password, (db, caller) => RequireLinkable(db, caller, proof))
            : null;
        return await api.Write(call, (db, caller) =>
        {
            var methodCount = RequireLinkable(db, caller, proof);
            Accounts.AddMethod(db, caller.Id, proof, passwordHash);
            // Zero was counted before the method was added, so this is the account's first.
            // RequireLinkable asked for no recent sign-in then, and the credential just given now
            // counts as one.
            if (methodCount == 0)
                Accounts.MarkProven(db, caller);
            return Describe(db, caller);
        });
    }

    /// <summary>The number of methods that the account has now.</summary>
    private static int RequireLinkable(Transaction db, Caller caller, Proof proof)
    {
        var methods = Accounts.Methods(db, caller.Id);
        if (methods.Any(method => method.Provider == proof.Provider))
            throw new Refusal(CloudError.AlreadyLinked, "The account already has this sign-in method.");
        // A new method is a way in that outlasts the session, so an old session may not add one.
        if (methods.Count > 0)
            caller.RequireRecentSignIn(db);
        // An address that others have linked but not verified has no holder, so it can still be
        // linked here.
        if (Accounts.FindHolder(db, proof.Provider, proof.Subject) is { } taken)
            throw InUse(taken);
        return methods.Count;
    }

    private static JsonObject Unlink(Transaction db, Caller caller, JsonObject request)
    {
        var provider = request.Text("provider");
        var methods = Accounts.Methods(db, caller.Id);
        var unlinked = methods.Find(method => method.Provider == provider) ?? throw Refusal.NotFound("sign-in method");
        // Removing the only method would leave no way in once the sessions are gone.
        if (methods.Count == 1)
            throw Refusal.Denied("An account keeps at least one sign-in method.");
        caller.RequireRecentSignIn(db);
        Accounts.RemoveMethod(db, unlinked);
        return Describe(db, caller);
    }

    private static JsonObject ChangeEmail(Transaction db, Caller caller, JsonObject request)
    {
        var email = Proof.ReadEmail(request);
        var method = EmailMethodToChange(db, caller);
        // Sending the current address again changes nothing, so it keeps its verified mark.
        if (email != method.Subject)
        {
            if (Accounts.FindHolder(db, method.Provider, email) is { } taken)
                throw InUse(taken);
            // The new address is unproven. With Verified at 0, Update also leaves other accounts'
            // links to it alone.
            Accounts.Update(db, method with { Subject = email, Verified = 0 });
            Tickets.Withdraw(db, caller.Id);
        }

        return Describe(db, caller);
    }

    private async Task<JsonObject> ChangePassword(Api api, Call call)
    {
        var password = call.Body.Text("password", int.MaxValue);
        var passwordHash = await HashForCaller(call, password, (db, caller) => EmailMethodToChange(db, caller));
        return await api.Write(call, (db, caller) =>
        {
            // Ends the account's other sessions but spares the one that made the change.
            Accounts.SetPassword(db, EmailMethodToChange(db, caller), passwordHash, caller.SessionId);
            return Describe(db, caller);
        });
    }

    private static JsonObject Delete(Transaction db, Caller caller, JsonObject request)
    {
        Accounts.Delete(db, caller);
        return [];
    }

    /// <summary>
    /// Hashing is costly, so it is counted as a write, and done only for a caller whom the change would not refuse anyway.
    /// The change checks all of that again, since the hash is made outside its transaction.
    /// </summary>
    private async Task<string> HashForCaller(Call call, string password, Action<Transaction, Caller> check)
    {
        var caller = store.Read(db =>
        {
            var caller = Caller.Of(db, call.SessionId);
            caller.RequireGoodStanding();
            // Taken before the check, so a change that is then refused still counts.
            throttle.Writes.Take(caller.Id);
            check(db, caller);
            return caller;
        });
        // Refuses an unfit password before it can take a place in the hashing queue.
        Secrets.RequireFit(password);
        return await hashing.Run(call.Origin, caller.Id, () => Secrets.HashNewPassword(password));
    }

    private static Method EmailMethodToChange(Transaction db, Caller caller)
    {
        var method = Accounts.EmailMethod(db, caller.Id) ?? throw Refusal.NotFound("sign-in method");
        caller.RequireRecentSignIn(db);
        return method;
    }

    /// <summary>
    /// The code tells the user which is taken, the address or the provider's credential.
    /// </summary>
    private static Refusal InUse(Method method) =>
        new(method.IsEmail ? CloudError.EmailInUse : CloudError.CredentialInUse, "Another account already signs in this way.");
}
