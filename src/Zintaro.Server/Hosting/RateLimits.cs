namespace Zintaro.Server;

/// <summary>How often things may happen. "Origin" is the caller's network address.</summary>
public sealed record RateLimits
{
    public static RateLimits None { get; } = new() { IsEnabled = false };

    public bool IsEnabled { get; init; } = true;

    public int FailedSignInsPerEmailAndQuarterHour { get; init; } = 10;

    public int FailedSignInsPerOriginAndQuarterHour { get; init; } = 50;

    public int MailsPerEmailAndHour { get; init; } = 10;

    public int MailsPerOriginAndHour { get; init; } = 50;

    public int NewAccountsPerOriginAndHour { get; init; } = 200;

    public int SignInsPerOriginAndHour { get; init; } = 600;
    public int LiveConnectionsPerOrigin { get; init; } = 100;
    public int LiveMessagesPerOriginAndMinute { get; init; } = 2000;
    public int WritesPerUserAndMinute { get; init; } = 600;

    /// <summary>New passwords, of which an honest player needs a few now and then.</summary>
    public int PasswordHashesPerUserAndMinute { get; init; } = 10;

    public int PasswordHashesAtOncePerOrigin { get; init; } = 2;

    public int PasswordHashesQueuedPerOrigin { get; init; } = 64;
}
