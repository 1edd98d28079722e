using Tavrin.Apple;

namespace Tavrin;

/// <summary>What Apple's own dialog would report.</summary>
public readonly record struct SignInWithAppleInfo(
    string UserId, string IdToken, string Nonce, string Error, AuthorizationErrorCode Code, RealUserStatus UserDetectionStatus)
{
    public override string ToString() => $"Apple sign-in ({Code})";
}

/// <summary>What a native Apple sign-in yields.</summary>
public sealed class SignInWithAppleToken(SignInWithAppleInfo info) : ISignInToken
{
    public SignInWithAppleInfo Info => info;
}

/// <summary>The bridge to Apple's own dialog, which this build lacks. An <see cref="OAuthProvider"/> serves instead.</summary>
public sealed class SignInWithApple : Component, ISignIn<SignInWithAppleToken>
{
    public bool IsEnabled => true;

    public Task<SignInWithAppleToken> GetToken() => Unsupported<SignInWithAppleToken>();

    public Task<CredentialState> GetCredentialState(string userId) => Unsupported<CredentialState>();

    /// <summary>Without a native side no credential is ever revoked.</summary>
    public void SetCredentialRevokedHandler(Action? handler)
    {
    }

    private static Task<T> Unsupported<T>() => Task.FromException<T>(new AuthException(AuthErrorType.Unsupported));
}
