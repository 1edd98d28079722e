using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;

namespace Zintaro.Server;

/// <summary>
/// Holds no more connections than the limit of open files leaves room for once the runtime, the database and the logs
/// have theirs. A connection beyond that is answered that the server is busy, and one beyond even that is closed unread:
/// a process that finds no descriptor free can fail anywhere, even abort.
/// </summary>
internal sealed class ConnectionBudget
{
    // What the process opens after it has started: the database's readers, assemblies loaded late, logs and mails.
    private const int Growth = 512;
    private const int MaxBusyAnswers = 256;

    private static readonly object theCrowded = new();

    private readonly long theHeld;
    private readonly long theAnswered;
    private long theOpen;

    public ConnectionBudget(long? descriptorLimit, int? openAlready)
    {
        var free = (descriptorLimit ?? long.MaxValue / 2) - (openAlready ?? 0) - Growth;
        theAnswered = Math.Max(free, 1);
        theHeld = Math.Max(free - Math.Min(MaxBusyAnswers, free / 8), 1);
    }

    public Func<ConnectionDelegate, ConnectionDelegate> Counter => next => async connection =>
    {
        var open = Interlocked.Increment(ref theOpen);
        try
        {
            if (open > theAnswered)
                return;
            if (open > theHeld)
                connection.Items[theCrowded] = theCrowded;
            await next(connection);
        }
        finally
        {
            Interlocked.Decrement(ref theOpen);
        }
    };

    /// <summary>Refuses every request on a connection that the server can't hold, and has the client drop it.</summary>
    public static void Check(HttpContext http)
    {
        if (http.Features.Get<IConnectionItemsFeature>()?.Items.ContainsKey(theCrowded) != true)
            return;
        http.Response.Headers.Connection = "close";
        throw new Refusal(CloudError.ServerBusy, "The server is busy. Try again in a moment.");
    }
}
