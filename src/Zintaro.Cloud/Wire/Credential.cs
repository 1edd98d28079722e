namespace Zintaro.Cloud;

/// <summary>Proof of one sign-in method. Not a record, so that printing one never shows its secret.</summary>
public sealed class Credential
{
    public const string EmailProvider = "password";
    public const string FacebookProvider = "facebook.com";
    public const string GoogleProvider = "google.com";
    public const string AppleProvider = "apple.com";

    private readonly string theProvider;
    private readonly string? theEmail;
    private readonly string theSecret;

    private Credential(string provider, string? email, string secret) =>
        (theProvider, theEmail, theSecret) = (provider, email, secret);

    public static Credential ForEmail(string email, string password) => new(EmailProvider, email, password);

    /// <summary>An account of an outside provider, which is whoever holds this long random secret.</summary>
    public static Credential ForProvider(string provider, string secret) => new(provider, null, secret);

    internal JsonObject ToJson() => new() { ["provider"] = theProvider, ["email"] = theEmail, ["secret"] = theSecret };
}
