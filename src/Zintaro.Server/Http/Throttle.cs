/*
 * Holds one shared Allowance for each kind of act that is counted, built from the configured
 * limits. The last argument is the window in minutes and has to agree with the limit's name, as 15
 * does with a quarter of an hour.
 */
namespace Zintaro.Server;

/// <summary>The server's rate limits at work.</summary>
internal sealed class Throttle(ServerOptions options)
{
    public Allowance GuessesByEmail { get; } = new(options, options.Limits.FailedSignInsPerEmailAndQuarterHour, 15);
    public Allowance GuessesByOrigin { get; } = new(options, options.Limits.FailedSignInsPerOriginAndQuarterHour, 15);
    public Allowance SignIns { get; } = new(options, options.Limits.SignInsPerOriginAndHour, 60);
    public Allowance MailsByEmail { get; } = new(options, options.Limits.MailsPerEmailAndHour, 60);
    public Allowance MailsByOrigin { get; } = new(options, options.Limits.MailsPerOriginAndHour, 60);
    public Allowance NewAccounts { get; } = new(options, options.Limits.NewAccountsPerOriginAndHour, 60);
    public Allowance HashesByAccount { get; } = new(options, options.Limits.PasswordHashesPerUserAndMinute, 1);
    public Allowance Writes { get; } = new(options, options.Limits.WritesPerUserAndMinute, 1);
    /// <summary>
    /// This limit's name gives no span of time, so null stands where the others have their minutes.
    /// </summary>
    public Allowance LiveConnections { get; } = new(options, options.Limits.LiveConnectionsPerOrigin, null);
    public Allowance LiveMessages { get; } = new(options, options.Limits.LiveMessagesPerOriginAndMinute, 1);
}
