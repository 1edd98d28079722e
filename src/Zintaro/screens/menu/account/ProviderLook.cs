/*
 * Maps a provider's identifier to the name and icon that ProviderButton and StandInDialog show,
 * and throws on an identifier it doesn't know, so a new provider needs a case here first.
 */
namespace Tavrin;

/// <summary>How a way to sign in appears on screen.</summary>
public sealed record ProviderLook(string Name, Sprite Icon)
{
    public static ProviderLook Of(string provider) => provider switch
    {
        Auth.Provider.Email => new("E-mail", Icons.Mail),
        Auth.Provider.Facebook => new("Facebook", Icons.ProviderF),
        Auth.Provider.Google => new("Google", Icons.ProviderG),
        Auth.Provider.Apple => new("Apple", Icons.ProviderA),
        _ => throw new ArgumentException($"'{provider}' is no way to sign in.", nameof(provider)),
    };
}
