using Zintaro.Cloud;

namespace Tavrin;

// What the account screens can do. An operation that gives a result never fails: its error is logged and translated.
public sealed partial class Auth
{
    private static string MailLanguage => LocaManager.Shared.ActiveLanguageKey;

    /// <summary>The identity service, for an operation that needs an adopted user.</summary>
    private IdentityService Account => IsAuthenticated ? FBAuth : throw new InvalidOperationException("Nobody is signed in.");

    /// <summary>The only sign-in that also starts the session. After the others the server is asked first.</summary>
    public async Task<AuthErrorType> SignInAnonymously()
    {
        try
        {
            await FBAuth.SignInAnonymously();
            await Login();
            return IsAuthenticated ? AuthErrorType.None : AuthErrorType.Other;
        }
        catch (Exception exception)
        {
            Log.Warning("[Auth] SignInAnonymously error: " + exception.Message);
            return IsAuthenticated ? Translate(exception, readsBridgeError: false) : AuthErrorType.Other;
        }
    }

    public Task<AuthErrorType> SignInWithEmailAndPassword(string email, string password) =>
        Attempt("SignInWithEmailAndPassword", () => FBAuth.SignIn(Credential.ForEmail(email, password)));

    /// <summary>
    /// A verification mail that could not be sent after the address was linked, in this run or an earlier one. It is sent
    /// again by hand. Kept with the address it is owed to, so that the next start does not claim it went out.
    /// </summary>
    public bool IsVerificationMailOwed
    {
        get => GetEmailAddress() is { Length: > 0 } address
            && LocalStorage.Load("", LocalStorage.Keys.VerificationMailOwed) == address;
        private set
        {
            if (value)
                LocalStorage.Save(GetEmailAddress(), LocalStorage.Keys.VerificationMailOwed);
            else
                LocalStorage.Delete(LocalStorage.Keys.VerificationMailOwed);
        }
    }

    public Task<AuthErrorType> LinkWithEmail(string email, string password) =>
        SetAddress("LinkWithEmail", () => Account.Link(Credential.ForEmail(email, password)));

    public Task<AuthErrorType> ReAuthenticateEmail(string email, string password) =>
        Attempt("ReAuthenticateEmail", () => Account.Reauthenticate(Credential.ForEmail(email, password)));

    public Task<AuthErrorType> SendPasswordResetEmailAsync(string emailAddress) =>
        Attempt("SendPasswordResetEmailAsync", () => FBAuth.SendPasswordResetMail(emailAddress, MailLanguage));

    public Task<AuthErrorType> UpdateEmailAddress(string emailAddress) =>
        SetAddress("UpdateEmailAddress", () => Account.ChangeEmail(emailAddress));

    public Task<AuthErrorType> UpdateEmailPassword(string password) =>
        Attempt("UpdateEmailPassword", () => Account.ChangePassword(password));

    /// <summary>Refused for an account's last sign-in method.</summary>
    public async Task<AuthErrorType> UnlinkProvider(string provider) =>
        GetProviders().Count < 2 ? AuthErrorType.LimitReached : await Attempt("UnlinkProvider", () => Account.Unlink(provider));

    public async Task SendEmailVerification()
    {
        await Account.SendVerificationMail(MailLanguage);
        IsVerificationMailOwed = false;
    }

    /// <summary>The account's sign-in methods by provider id, in the order in which they were linked.</summary>
    public OrderedDictionary<string, SignInMethod> GetProviders() =>
        new((FirebaseUser?.Methods ?? []).Select(method => KeyValuePair.Create(method.Provider, method)));

    public bool HasProvider(string provider) => FirebaseUser?.Methods.Any(method => method.Provider == provider) ?? false;

    public bool NeedsEmailVerification() => FirebaseUser is { IsEmailVerified: false } && HasProvider(Provider.Email);

    /// <summary>Empty for an account without the e-mail method.</summary>
    public string GetEmailAddress() => FirebaseUser?.Email ?? "";

    /// <summary>Links or changes the address, then sends the mail to verify it. The address stays if the mail fails.</summary>
    private async Task<AuthErrorType> SetAddress(string logPrefix, Func<Task> change)
    {
        var result = await Attempt(logPrefix, change);
        if (!result.IsError())
            IsVerificationMailOwed = (await Attempt(logPrefix, SendEmailVerification)).IsError();
        return result;
    }

    private static async Task<AuthErrorType> Attempt(string logPrefix, Func<Task> steps, bool readsBridgeError = false)
    {
        try
        {
            await steps();
            return AuthErrorType.None;
        }
        catch (Exception exception)
        {
            Log.Warning($"[Auth] {logPrefix}: {exception}");
            return Translate(exception, readsBridgeError);
        }
    }

    private static AuthErrorType Translate(Exception exception, bool readsBridgeError)
    {
        if (Util.FindFirebaseException(exception) is { } refusal)
            return AuthErrorExtension.AuthError((int)refusal.Error);
        return readsBridgeError && exception is AuthException failure ? failure.Result : AuthErrorType.Other;
    }
}
