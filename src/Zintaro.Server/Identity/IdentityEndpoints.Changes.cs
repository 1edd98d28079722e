namespace Zintaro.Server;

internal sealed partial class IdentityEndpoints
{
    private Task<JsonObject> Link(Api api, Call call)
    {
        var proof = Proof.Read(call.Body);
        var passwordHash = proof.Password is { } password ? HashForCaller(call, password) : null;
        return api.Write(call, (db, caller) =>
        {
            var methods = Accounts.Methods(db, caller.Id);
            if (methods.Any(method => method.Provider == proof.Provider))
                throw new Refusal(CloudError.AlreadyLinked, "The account already has this sign-in method.");
            // The app can ask for a new sign-in only through a provider, so an account without one is not asked.
            if (methods.Any(method => !method.IsEmail))
                caller.RequireRecentSignIn(db);
            if (Accounts.FindMethod(db, proof.Provider, proof.Subject) is { } taken)
                throw InUse(taken);

            Accounts.AddMethod(db, caller.Id, proof, passwordHash);
            if (methods.Count == 0)
                Accounts.MarkProven(db, caller);
            return Describe(db, caller);
        });
    }

    private static JsonObject Unlink(Transaction db, Caller caller, JsonObject request)
    {
        var provider = request.Text("provider");
        var methods = Accounts.Methods(db, caller.Id);
        var unlinked = methods.Find(method => method.Provider == provider) ?? throw Refusal.NotFound("sign-in method");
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
        if (email != method.Subject)
        {
            if (Accounts.FindMethod(db, method.Provider, email) is { } taken)
                throw InUse(taken);
            Accounts.Update(db, method with { Subject = email, Verified = 0 });
            Tickets.Withdraw(db, caller.Id);
        }

        return Describe(db, caller);
    }

    private Task<JsonObject> ChangePassword(Api api, Call call)
    {
        var passwordHash = HashForCaller(call, call.Body.Text("password", int.MaxValue));
        return api.Write(call, (db, caller) =>
        {
            Accounts.SetPassword(db, EmailMethodToChange(db, caller), passwordHash, caller.SessionId);
            return Describe(db, caller);
        });
    }

    private static JsonObject Delete(Transaction db, Caller caller, JsonObject request)
    {
        if (Accounts.Methods(db, caller.Id).Count > 0)
            caller.RequireRecentSignIn(db);
        Accounts.Delete(db, caller);
        return [];
    }

    /// <summary>Hashing is costly, so it is counted as a write and not done for just anybody.</summary>
    private string HashForCaller(Call call, string password)
    {
        var caller = store.Read(db => Caller.Of(db, call.SessionId));
        caller.RequireGoodStanding();
        throttle.Writes.Take(caller.Id);
        return Secrets.HashNewPassword(password);
    }

    private static Method EmailMethodToChange(Transaction db, Caller caller)
    {
        var method = Accounts.EmailMethod(db, caller.Id) ?? throw Refusal.NotFound("sign-in method");
        caller.RequireRecentSignIn(db);
        return method;
    }

    private static Refusal InUse(Method method) =>
        new(method.IsEmail ? CloudError.EmailInUse : CloudError.CredentialInUse, "Another account already signs in this way.");
}
