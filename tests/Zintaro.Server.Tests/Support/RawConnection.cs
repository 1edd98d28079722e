using System.Net.WebSockets;
using System.Text;

namespace Zintaro.Server.Tests;

/// <summary>A live connection without our client, so that a test can say what no app would.</summary>
internal sealed class RawConnection : IDisposable
{
    private const char EndOfMessage = '\x1e';

    private readonly ClientWebSocket theSocket = new() { Options = { Proxy = null } };
    private readonly CancellationTokenSource thePatience = new(Patience);
    private readonly byte[] theBuffer = new byte[1 << 16];

    /// <summary>Null when the server turns it away.</summary>
    public static async Task<RawConnection?> TryOpen(Uri server, params (string Name, string Value)[] headers)
    {
        var connection = new RawConnection();
        foreach (var (name, value) in headers)
            connection.theSocket.Options.SetRequestHeader(name, value);
        try
        {
            await connection.theSocket.ConnectAsync(new Uri($"ws://{server.Authority}/{LiveProtocol.Route}"), default);
            await connection.Send("""{"protocol":"json","version":1}""");
            return connection;
        }
        catch (WebSocketException)
        {
            connection.Dispose();
            return null;
        }
    }

    public static string Call(string method, string arguments, string id = "call") =>
        $$"""{"type":1,"invocationId":"{{id}}","target":"{{method}}","arguments":{{arguments}}}""";

    /// <summary>All that the server says until it has dealt with the messages, and whether it is still there then.</summary>
    public async Task<(string Heard, bool IsOpen)> Exchange(params IEnumerable<string> messages)
    {
        var heard = new StringBuilder();
        try
        {
            foreach (var message in messages.Append(Call(LiveProtocol.Leave, "[0]", "the-last")))
                await Send(message);
            while (await theSocket.ReceiveAsync(theBuffer, thePatience.Token) is { CloseStatus: null, Count: var count })
            {
                var text = Encoding.UTF8.GetString(theBuffer, 0, count);
                heard.Append(text);
                if (text.Contains("the-last"))
                    return ($"{heard}", true);
            }
        }
        catch (WebSocketException)
        {
            // Hanging up is a fair answer to nonsense.
        }

        return ($"{heard}", false);
    }

    public void Dispose()
    {
        theSocket.Dispose();
        thePatience.Dispose();
    }

    private Task Send(string message) =>
        theSocket.SendAsync(Encoding.UTF8.GetBytes(message + EndOfMessage), WebSocketMessageType.Text, true, thePatience.Token);
}
