namespace Zintaro.Cloud;

/// <summary>What a mail's link does.</summary>
public enum MailKind
{
    Verification,
    PasswordReset,
}

/// <summary>A mail that this computer's own server handed to the device that asked for it, having no way to send it.</summary>
public sealed record LocalMail(MailKind Kind, string To, string Subject, Uri Link)
{
    // The link is a secret, and records are easily logged.
    public override string ToString() => $"{Kind} mail";
}
