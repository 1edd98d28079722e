namespace Zintaro.Server;

/// <summary>The server's rate limits at work.</summary>
internal sealed class Throttle(ServerOptions options)
{
    public Allowance SignInsByEmail { get; } = new(options, options.Limits.FailedSignInsPerEmailAndQuarterHour, 15);

    public Allowance SignInsByOrigin { get; } = new(options, options.Limits.FailedSignInsPerOriginAndQuarterHour, 15);

    public Allowance MailsByEmail { get; } = new(options, options.Limits.MailsPerEmailAndHour, 60);

    public Allowance MailsByOrigin { get; } = new(options, options.Limits.MailsPerOriginAndHour, 60);

    public Allowance NewAccounts { get; } = new(options, options.Limits.NewAccountsPerOriginAndHour, 60);

    public Allowance Writes { get; } = new(options, options.Limits.WritesPerUserAndMinute, 1);
}

/// <summary>
/// So many uses per key and window. Unlike the framework's limiters it can give one back: a sign-in is counted before its
/// password is checked, or guesses sent side by side would all get through, and is uncounted when it succeeds.
/// </summary>
internal sealed class Allowance(ServerOptions options, int limit, int windowInMinutes)
{
    private readonly Dictionary<string, int> theUses = [];
    private DateTimeOffset theWindowEnd;

    public void Take(string key)
    {
        if (!options.Limits.IsEnabled)
            return;
        lock (theUses)
        {
            var now = options.Clock.GetUtcNow();
            if (now >= theWindowEnd)
            {
                theUses.Clear();
                theWindowEnd = now.AddMinutes(windowInMinutes);
            }

            var uses = theUses.GetValueOrDefault(key);
            theUses[key] = uses < limit ? uses + 1 : throw new Refusal(CloudError.TooManyRequests, "Too often; try again later.");
        }
    }

    public void GiveBack(string key)
    {
        lock (theUses)
        {
            if (theUses.GetValueOrDefault(key) > 0)
                theUses[key]--;
        }
    }
}
