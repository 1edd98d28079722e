namespace Zintaro.Cloud;

public sealed partial class IdentityService
{
    /// <summary>Raised only by a server on this computer that sends no real mail.</summary>
    public event Action<LocalMail>? MailArrived;

    /// <summary>The newest such mail since the last sign-in or sign-out.</summary>
    public LocalMail? LastMail { get; private set; }

    public Task Reload() => Change(Routes.Account, []);

    public Task Link(Credential credential) => Change(Routes.Link, credential.ToJson());

    public Task Unlink(string provider) => Change(Routes.Unlink, new() { ["provider"] = provider });

    public Task Reauthenticate(Credential credential) => Change(Routes.Reauthenticate, credential.ToJson());

    public Task ChangeEmail(string email) => Change(Routes.ChangeEmail, new() { ["email"] = email });

    /// <summary>Also ends the account's other sign-ins.</summary>
    public Task ChangePassword(string password) => Change(Routes.ChangePassword, new() { ["password"] = password });

    public async Task SendVerificationMail(string language = "en") =>
        Receive(MailKind.Verification, await theHttp.Call(Routes.SendVerification, new() { ["language"] = language }));

    public async Task SendPasswordResetMail(string email, string language = "en")
    {
        var request = new JsonObject { ["email"] = email, ["language"] = language };
        Receive(MailKind.PasswordReset, await theHttp.CallAs(null, Routes.SendPasswordReset, request));
    }

    /// <summary>Deletes the account and signs out.</summary>
    public async Task Delete()
    {
        var signIn = RequireSignIn();
        await theHttp.RunInOrder((_, cancel) => theHttp.Post(signIn, Routes.DeleteAccount, [], cancel));
        if (signIn == theHttp.SignIn)
            Become(null);
    }

    private async Task Change(string route, JsonObject request)
    {
        var signIn = RequireSignIn();
        var reply = await theHttp.CallAs(signIn, route, request);
        signIn.User.Update(reply["account"]);
        Save();
    }

    private void Receive(MailKind kind, JsonObject reply)
    {
        // The link is going to be opened, so no far server gets to choose it.
        if (!theHttp.Address.IsLoopback || reply["mail"] is not { } json)
            return;
        var link = new Uri(theHttp.Address + json.Required<string>("path"));
        var mail = new LocalMail(kind, json.Required<string>("to"), json.Required<string>("subject"), link);
        LastMail = mail;
        theDispatcher.Run(() => MailArrived?.Invoke(mail));
    }
}
