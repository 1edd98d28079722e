/*
 * Parses the credential in a request into a provider and the subject that methods are looked up
 * by, or refuses it. An address keeps its password beside it for the slow check; a provider's
 * secret is hashed at once and becomes the subject itself.
 */
using System.Text.RegularExpressions;
using MimeKit;

namespace Zintaro.Server;

/// <summary>A credential as sent. The subject is what is stored: the address, or the hash of a provider's secret.</summary>
internal sealed partial class Proof(string provider, string subject, string? password)
{
    private const int MaxSecretLength = 4096;

    public string Provider => provider;

    public string Subject => subject;

    public string? Password => password;

    public static Proof Read(JsonObject request)
    {
        var secret = request.Text("secret", MaxSecretLength);
        // A known provider's secret that is too short falls through to the last arm, and is
        // refused like an unknown provider.
        return request.Text("provider") switch
        {
            Credential.EmailProvider => new Proof(Credential.EmailProvider, ReadEmail(request), secret),
            (Credential.FacebookProvider or Credential.GoogleProvider or Credential.AppleProvider) and var provider
                when secret.Length >= CloudLimits.MinProviderSecretLength => new Proof(provider, Secrets.Hash(secret), null),
            _ => throw new Refusal(CloudError.InvalidCredential, "Not a credential of a known provider."),
        };
    }

    public static string ReadEmail(JsonObject request)
    {
        var email = request.Text("email", int.MaxValue).Trim().ToLowerInvariant();
        return email.Length <= CloudLimits.MaxEmailLength && EmailForm().IsMatch(email) && MailboxAddress.TryParse(email, out _)
            ? email
            : throw new Refusal(CloudError.InvalidEmail, "Not an e-mail address.");
    }

    [GeneratedRegex(@"^[\w.!#$%&'*+/=?^`{|}~-]+@[\w-]+(\.[\w-]+)+\z")]
    private static partial Regex EmailForm();
}
