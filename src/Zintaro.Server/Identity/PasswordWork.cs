namespace Zintaro.Server;

/// <summary>
/// Runs the slow password hashes. Each holds a core for a while, so however many are asked for, they leave cores to the
/// other requests: one network waits for its own, and one account may ask for only so many.
/// </summary>
internal sealed class PasswordWork(ServerOptions options, Throttle throttle)
{
    private readonly SemaphoreSlim theCores = new(Math.Max(1, Environment.ProcessorCount / 2));
    private readonly Dictionary<string, Turnstile> theOrigins = [];

    /// <summary>For the account that the hash is for, if there is one yet.</summary>
    public async Task<T> Run<T>(string origin, string? userId, Func<T> hash)
    {
        if (userId is not null)
            throttle.HashesByAccount.Take(userId);
        var turnstile = Enter(origin);
        try
        {
            await turnstile.Gate.WaitAsync();
            try
            {
                await theCores.WaitAsync();
                try
                {
                    return await Task.Run(hash);
                }
                finally
                {
                    theCores.Release();
                }
            }
            finally
            {
                turnstile.Gate.Release();
            }
        }
        finally
        {
            Leave(origin, turnstile);
        }
    }

    private Turnstile Enter(string origin)
    {
        lock (theOrigins)
        {
            if (!theOrigins.TryGetValue(origin, out var turnstile))
                theOrigins[origin] = turnstile = new Turnstile(new SemaphoreSlim(MostAtOnce), 0);
            // A queue that grows without end would only hold connections open.
            if (turnstile.Waiting >= options.Limits.PasswordHashesQueuedPerOrigin && options.Limits.IsEnabled)
                throw new Refusal(CloudError.TooManyRequests, "Too many passwords at once; try again later.");
            turnstile.Waiting++;
            return turnstile;
        }
    }

    private void Leave(string origin, Turnstile turnstile)
    {
        lock (theOrigins)
        {
            if (--turnstile.Waiting == 0)
                theOrigins.Remove(origin);
        }
    }

    private int MostAtOnce => options.Limits.IsEnabled ? options.Limits.PasswordHashesAtOncePerOrigin : int.MaxValue;

    private sealed class Turnstile(SemaphoreSlim gate, int waiting)
    {
        public SemaphoreSlim Gate => gate;

        public int Waiting { get; set; } = waiting;
    }
}
