namespace Tavrin;

/// <summary>What a Google sign-in yields.</summary>
public sealed class GoogleSignInToken(string idToken, string? accessToken) : ISignInToken
{
    public string IdToken => idToken;

    public string? AccessToken => accessToken;
}

/// <summary>The bridge to Google Sign-In, for which the stand-in serves. A request made while one is pending joins it.</summary>
public sealed class GoogleSignIn : Component, ISignIn<GoogleSignInToken>
{
    private TaskCompletionSource<GoogleSignInToken>? thePendingRequest;
    private string? theClientId;

    /// <summary>How the provider's side can end without a token.</summary>
    public enum ErrorCode
    {
        Undefined = 0,
        Unknown = -1,
        Keychain = -2,
        HasNoAuthInKeychain = -4,
        Cancelled = -5,
        EMM = -6,
    }

    public bool IsEnabled => true;

    public void Configure(string clientId) => theClientId = clientId;

    public Task<GoogleSignInToken> GetToken()
    {
        if (thePendingRequest is { } pending)
            return pending.Task;

        var request = thePendingRequest = new();
        SignIn().Forget();
        return request.Task;
    }

    /// <summary>The report of a provider's side whose ID token is all that counts.</summary>
    public void OnGoogleSignIn(ErrorCode err, string? idToken, string? accessToken) =>
        Report(err, string.IsNullOrEmpty(idToken) ? null : new GoogleSignInToken(idToken, null));

    /// <summary>The report of a provider's side that owes both tokens.</summary>
    public void OniOSSignIn(ErrorCode err, string? idToken, string? accessToken) =>
        Report(err, string.IsNullOrEmpty(idToken) || string.IsNullOrEmpty(accessToken) ? null : new(idToken, accessToken));

    private async Task SignIn()
    {
        if (theClientId is null)
        {
            OnGoogleSignIn(ErrorCode.Unknown, null, null);
            return;
        }

        var account = await StandInDialog.Ask(Auth.Provider.Google);
        OnGoogleSignIn(account is null ? ErrorCode.Cancelled : ErrorCode.Undefined, account?.Secret, null);
    }

    private void Report(ErrorCode err, GoogleSignInToken? token)
    {
        Log.Info($"[GoogleSignIn] OnGoogleSignIn (error: {(int)err})");
        var request = thePendingRequest;
        thePendingRequest = null;
        if (token is not null)
            request?.SetResult(token);
        else
            request?.SetException(new AuthException(err == ErrorCode.Cancelled ? AuthErrorType.Cancelled : AuthErrorType.Other));
    }
}
