/*
 * Signs in, links and re-authenticates through Facebook, Google and Apple. Each such operation
 * hands a credential method to SignInWith, LinkWith or ReAuthenticateWith, which obtains the
 * credential and passes it to the identity service inside Attempt. Failures of either step
 * therefore come back as an AuthErrorType, and callers must check the result instead of catching.
 * Signing in here starts no session: Login has to follow.
 */
using Zintaro.Cloud;

namespace Tavrin;

// The operations that take the user through the dialog of an outside provider.
public sealed partial class Auth
{
    public Task<AuthErrorType> SignInWithFacebook() => SignInWith(FacebookCredential, "SignInWithFacebook");

    public Task<AuthErrorType> SignInWithGoogle() => SignInWith(GoogleCredential, "SignInWithGoogle");

    public Task<AuthErrorType> AppleSignIn()
    {
        Log.Info("[Auth] AppleSignIn");
        return SignInWith(AppleCredential, "AppleSignIn");
    }

    public Task<AuthErrorType> LinkWithFacebook() => LinkWith(FacebookCredential, "LinkWithFacebook error");

    public Task<AuthErrorType> LinkWithGoogle() => LinkWith(GoogleCredential, "LinkWithGoogle");

    public Task<AuthErrorType> LinkWithApple() => LinkWith(AppleCredential, "LinkWithApple");

    /// <summary>Links Facebook, Google or Apple by its id.</summary>
    public Task<AuthErrorType> LinkWithProvider(string? provider) => provider switch
    {
        Provider.Facebook => LinkWithFacebook(),
        Provider.Google => LinkWithGoogle(),
        Provider.Apple => LinkWithApple(),
        _ => Task.FromResult(AuthErrorType.Other),
    };

    /// <summary>Re-authenticates with the account's first method that is not e-mail.</summary>
    public Task<AuthErrorType> ReAuthenticate() => GetProviders().Keys.FirstOrDefault(id => id != Provider.Email) switch
    {
        Provider.Facebook => ReAuthenticateFacebook(),
        Provider.Google => ReAuthenticateGoogle(),
        Provider.Apple => ReAuthenticateApple(),
        _ => Task.FromResult(AuthErrorType.Other),
    };

    public Task<AuthErrorType> ReAuthenticateFacebook() => ReAuthenticateWith(FacebookCredential, "ReAuthenticateFacebook");

    public Task<AuthErrorType> ReAuthenticateGoogle() => ReAuthenticateWith(GoogleCredential, "ReAuthenticateGoogle");

    public Task<AuthErrorType> ReAuthenticateApple()
    {
        Log.Warning("[Auth] ReAuthenticateApple");
        return ReAuthenticateWith(AppleCredential, "ReAuthenticateApple error");
    }

    /// <summary>
    /// Before a session there is no local user, as at a first sign-in, and the device's language is
    /// used.
    /// </summary>
    public OAuthProvider GetAppleProvider()
    {
        var language = LocalUser?.Player.Loca ?? Player.DeviceLanguageKey;
        return new OAuthProvider(Provider.Apple, ["email"], new Dictionary<string, string> { ["language"] = language });
    }

    /// <summary>
    /// The credential method is passed uncalled, so that the dialog opens inside Attempt and its
    /// errors are caught there. With readsBridgeError an AuthException keeps its own Result instead
    /// of becoming Other.
    /// </summary>
    private Task<AuthErrorType> SignInWith(Func<Task<Credential>> ask, string logPrefix) =>
        Attempt(logPrefix, async () => await FBAuth.SignIn(await ask()), readsBridgeError: true);

    /// <summary>
    /// Account is evaluated before ask runs. With nobody signed in it throws first, so no dialog
    /// opens and the result is Other.
    /// </summary>
    private Task<AuthErrorType> LinkWith(Func<Task<Credential>> ask, string logPrefix) =>
        Attempt(logPrefix, async () => await Account.Link(await ask()), readsBridgeError: true);

    /// <summary>
    /// Without readsBridgeError, an AuthException from the dialog is reported as Other unless a
    /// Firebase error is found in it.
    /// </summary>
    private Task<AuthErrorType> ReAuthenticateWith(Func<Task<Credential>> ask, string logPrefix) =>
        Attempt(logPrefix, async () => await Account.Reauthenticate(await ask()));

    private async Task<Credential> FacebookCredential() =>
        Credential.ForProvider(Provider.Facebook, (await FacebookLogin.GetToken()).AccessToken);

    /// <summary>
    /// Google's credential is built from the ID token, Facebook's from the access token; the two
    /// are not interchangeable.
    /// </summary>
    private async Task<Credential> GoogleCredential() =>
        Credential.ForProvider(Provider.Google, (await GoogleSignIn.GetToken()).IdToken);

    /// <summary>
    /// Apple's credential comes whole from the OAuth provider, with no token to unpack here.
    /// </summary>
    private Task<Credential> AppleCredential() => GetAppleProvider().GetCredential();
}
