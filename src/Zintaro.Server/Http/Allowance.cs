namespace Zintaro.Server;

/// <summary>
/// So many uses per key and window, or without a window so many at a time. Unlike the framework's limiters it can give one
/// back: a guess is counted before its password is checked, or guesses sent side by side would all get through.
/// </summary>
internal sealed class Allowance(ServerOptions options, int limit, int? windowInMinutes)
{
    private readonly Dictionary<string, int> theUses = [];
    private DateTimeOffset theWindowEnd;

    public void Take(string key)
    {
        if (!TryTake(key))
            throw new Refusal(CloudError.TooManyRequests, "Too often; try again later.");
    }

    public bool TryTake(string key)
    {
        if (!options.Limits.IsEnabled)
            return true;

        lock (theUses)
        {
            var now = options.Clock.GetUtcNow();
            if (windowInMinutes is { } minutes && now >= theWindowEnd)
            {
                theUses.Clear();
                theWindowEnd = now.AddMinutes(minutes);
            }

            var uses = theUses.GetValueOrDefault(key);
            if (uses < limit)
                theUses[key] = uses + 1;
            return uses < limit;
        }
    }

    public void GiveBack(string key)
    {
        lock (theUses)
        {
            if (theUses.Remove(key, out var uses) && uses > 1)
                theUses[key] = uses - 1;
        }
    }
}
