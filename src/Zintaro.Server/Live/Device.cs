using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR;

namespace Zintaro.Server;

/// <summary>One live connection. What is sent to it is queued, so that a slow device holds up nobody else.</summary>
internal sealed class Device(HubCallerContext connection)
{
    private const int MaxQueuedMessages = 256;
    private const int MaxQueuedTextLength = 2 << 20;

    private readonly Channel<(string Method, object[] Arguments)> theQueue =
        Channel.CreateBounded<(string, object[])>(MaxQueuedMessages);

    private int theQueuedTextLength;

    public string Origin { get; } = connection.GetHttpContext()?.Origin() ?? "";
    public string UserId { get; set; } = "";

    public string? SessionId { get; set; }

    public string PushToken { get; set; } = "";

    /// <summary>Calls that were under way when the connection ended must not put it back on the switchboard.</summary>
    public bool IsDropped { get; set; }

    public Dictionary<int, NodePath> Listeners { get; } = [];

    public void Send(string method, params object[] arguments)
    {
        // A device that has fallen this far behind catches up faster by connecting again.
        if (Interlocked.Add(ref theQueuedTextLength, TextLength(arguments)) > MaxQueuedTextLength
            || !theQueue.Writer.TryWrite((method, arguments)))
            HangUp();
    }

    public void HangUp()
    {
        theQueue.Writer.TryComplete();
        connection.Abort();
    }

    public async Task Deliver(IClientProxy client)
    {
        await foreach (var (method, arguments) in theQueue.Reader.ReadAllAsync())
        {
            await client.SendCoreAsync(method, arguments);
            Interlocked.Add(ref theQueuedTextLength, -TextLength(arguments));
        }
    }

    private static int TextLength(object[] arguments) => arguments.OfType<string>().Sum(text => text.Length);
}
