namespace Tavrin;

/// <summary>Why a provider's bridge has no token to give.</summary>
public class AuthException(AuthErrorType result) : Exception
{
    public AuthErrorType Result => result;
}
