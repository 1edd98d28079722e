namespace Tavrin;

/// <summary>An outside provider's proof of who the user is. No token is a record, so that printing one shows nothing.</summary>
public interface ISignInToken;

/// <summary>The bridge to an outside provider. Its own failures are <see cref="AuthException"/>s.</summary>
public interface ISignIn<T> where T : ISignInToken
{
    /// <summary>Whether the screens should offer this provider.</summary>
    bool IsEnabled { get; }

    Task<T> GetToken();
}
