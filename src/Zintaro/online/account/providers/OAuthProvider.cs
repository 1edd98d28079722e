using Zintaro.Cloud;

namespace Tavrin;

/// <summary>A provider that needs no bridge, as its dialog counts as the identity service's own.</summary>
public sealed record OAuthProvider(
    string ProviderId, IReadOnlyList<string> Scopes, IReadOnlyDictionary<string, string> Parameters)
{
    public async Task<Credential> GetCredential() => await StandInDialog.Ask(ProviderId) is { } account
        ? Credential.ForProvider(ProviderId, account.Secret)
        : throw new CloudException(CloudError.Cancelled, "The user closed the provider's dialog.");
}
