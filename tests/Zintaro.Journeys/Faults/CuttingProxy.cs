/*
 * Relays one player's TCP connections to the server and breaks them on purpose. Accept starts a
 * Relay per connection, in which Ask carries requests up and Answer carries replies down, both
 * reading through one Wiretap. IsDue remembers the kinds that have broken the line, so that none
 * does it twice, and Cut ends the open connections and sets the repair time. theLock guards
 * theCuts, theLine and theRepairTime.
 */
using System.Net;
using System.Net.Sockets;

namespace Zintaro.Journeys;

/// <summary>
/// One player's line to the server. Once armed it breaks, with all its connections and for some seconds, at the first message of
/// each kind: either before that arrives, or after it has arrived and before its answer does.
/// </summary>
internal sealed class CuttingProxy : IDisposable
{
    private static readonly TimeSpan theOutage = TimeSpan.FromSeconds(2);

    private readonly TcpListener theListener = new(IPAddress.Loopback, Ports.Take());
    private readonly HashSet<string> theCuts = [];
    private readonly Lock theLock = new();
    private readonly int theServerPort;
    private readonly TimeProvider theClock;
    private readonly bool theCutsAfter;
    private CancellationTokenSource theLine = new();
    private DateTimeOffset theRepairTime;

    public CuttingProxy(Uri server, TimeProvider clock, bool cutsAfter)
    {
        (theServerPort, theClock, theCutsAfter) = (server.Port, clock, cutsAfter);
        theListener.Start();
        _ = Task.Run(Accept);
    }

    public Uri Address => new($"http://{theListener.LocalEndpoint}/");

    /// <summary>Arms the line. A request counts as another kind on each occasion.</summary>
    public string? Occasion { get; set; }

    /// <summary>The kinds at which the line has broken so far.</summary>
    public string[] Cuts
    {
        get
        {
            lock (theLock)
                return [.. theCuts];
        }
    }

    public void Dispose()
    {
        theListener.Dispose();
        Cut();
    }

    private async Task Accept()
    {
        try
        {
            while (true)
                _ = Relay(await theListener.AcceptTcpClientAsync());
        }
        catch (Exception exception) when (exception is SocketException or ObjectDisposedException or InvalidOperationException)
        {
        }
    }

    private async Task Relay(TcpClient player)
    {
        using var near = player;
        using var far = new TcpClient { NoDelay = near.NoDelay = true };
        CancellationToken line;
        // Token and repair time are read under one lock, so a connection let in just before a cut
        // holds the very token that the cut cancels.
        lock (theLock)
        {
            if (theClock.GetUtcNow() < theRepairTime)
                return;
            line = theLine.Token;
        }

        await far.ConnectAsync(IPAddress.Loopback, theServerPort);
        var (up, down, wire) = (far.GetStream(), near.GetStream(), new Wiretap());
        var losesAnswer = false;
        // Neither loop ends but by an exception: end of stream, a broken socket or the cancelled
        // line. The first to end disposes both clients, which stops the other.
        await Task.WhenAny(Ask(), Answer());

        async Task Ask()
        {
            while (await wire.ReadFromPlayer(down, line) is var (bytes, kind))
            {
                var breaks = IsDue(kind, wire.IsLive);
                // Set before the request is written, so that Answer knows it by the time the reply
                // comes. A live frame has no reply to lose, so Ask cuts right after passing it on.
                losesAnswer = breaks && theCutsAfter && !wire.IsLive;
                if (!breaks || theCutsAfter)
                    await up.WriteAsync(bytes, line);
                if (breaks && !losesAnswer)
                    Cut();
            }
        }

        async Task Answer()
        {
            while (await wire.ReadFromServer(up, line) is var (bytes, kind))
            {
                var breaks = losesAnswer || IsDue(kind, isLive: true);
                // When cutting after, news from the server is still delivered, but the reply to a
                // due request is withheld.
                if (!breaks || (theCutsAfter && !losesAnswer))
                    await down.WriteAsync(bytes, line);
                if (breaks)
                    Cut();
            }
        }
    }

    private bool IsDue(string? kind, bool isLive)
    {
        // Live kinds share one prefix and break once in all; a request breaks once at occasion "A"
        // and again at "B". Without an occasion nothing is recorded.
        lock (theLock)
            return Occasion is { } occasion && kind is not null && theCuts.Add($"{(isLive ? "live" : occasion)}: {kind}");
    }

    private void Cut()
    {
        CancellationTokenSource line;
        lock (theLock)
            (line, theLine, theRepairTime) = (theLine, new CancellationTokenSource(), theClock.GetUtcNow() + theOutage);
        // Cancelling can run callbacks on this thread, so it waits until the lock is released.
        line.Cancel();
    }
}
