using System.Net;
using System.Net.Sockets;

namespace Zintaro.Journeys;

/// <summary>One player's line to the server. It can be set to break at one thing that the player sends, until it is repaired.</summary>
internal sealed class CuttingProxy : IDisposable
{
    private static readonly TimeSpan theServersHeadStart = TimeSpan.FromMilliseconds(100);

    private readonly TcpListener theListener = new(IPAddress.Loopback, Ports.Take());
    private readonly int theServerPort;
    private volatile CancellationTokenSource theLine = new();
    private volatile bool theCutsAfterSending;
    private volatile bool theDropsAnswers;
    private int theSendsLeft = -1;

    public CuttingProxy(Uri server)
    {
        theServerPort = server.Port;
        theListener.Start();
        Task.Run(Accept).Forget();
    }

    public Uri Address => new($"http://{theListener.LocalEndpoint}/");

    public bool IsCut => theLine.IsCancellationRequested;

    /// <summary>Lets so many sends through. The next never reaches the server, or does and gets no answer.</summary>
    public void CutAt(int send, bool afterSending)
    {
        theCutsAfterSending = afterSending;
        Volatile.Write(ref theSendsLeft, send);
    }

    public void Repair()
    {
        Volatile.Write(ref theSendsLeft, -1);
        theDropsAnswers = false;
        if (IsCut)
            theLine = new CancellationTokenSource();
    }

    public void Dispose()
    {
        theListener.Dispose();
        theLine.Cancel();
    }

    private async Task Accept()
    {
        try
        {
            while (true)
                Relay(await theListener.AcceptTcpClientAsync(), theLine).Forget();
        }
        catch (Exception exception) when (exception is SocketException or ObjectDisposedException or InvalidOperationException)
        {
        }
    }

    private async Task Relay(TcpClient player, CancellationTokenSource line)
    {
        using var server = new TcpClient { NoDelay = true };
        using (player)
        {
            player.NoDelay = true;
            await server.ConnectAsync(IPAddress.Loopback, theServerPort, line.Token);
            var (near, far) = (player.GetStream(), server.GetStream());
            await Task.WhenAny(
                Pump(near, data => Send(data, far, line), line.Token),
                Pump(far, data => theDropsAnswers ? Task.CompletedTask : near.WriteAsync(data).AsTask(), line.Token));
        }
    }

    private static async Task Pump(Stream from, Func<Memory<byte>, Task> pass, CancellationToken cut)
    {
        var buffer = new byte[1 << 16];
        while (await from.ReadAsync(buffer, cut) is > 0 and var length)
            await pass(buffer.AsMemory(0, length));
    }

    private async Task Send(Memory<byte> data, Stream server, CancellationTokenSource line)
    {
        if (Interlocked.Decrement(ref theSendsLeft) != -1)
        {
            await server.WriteAsync(data, line.Token);
            return;
        }

        if (theCutsAfterSending)
        {
            theDropsAnswers = true;
            await server.WriteAsync(data, line.Token);
            await Task.Delay(theServersHeadStart);
        }

        await line.CancelAsync();
    }
}
