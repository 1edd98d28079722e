/*
 * Reads the two directions of one connection and returns the bytes to pass on together with a kind
 * for them, or null. It starts with HTTP; once the player asks for an upgrade, theIsUpgrading
 * makes ReadFromPlayer expect frames, and IsLive does the same for ReadFromServer when the answer
 * comes. Frames go through KindOf, which remembers what was listened to, so one instance must
 * serve one connection only.
 */
using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Zintaro.Cloud;

namespace Zintaro.Journeys;

/// <summary>Splits one connection into whole requests and WebSocket frames, and names the kind of each.</summary>
internal sealed class Wiretap
{
    private const char EndOfMessage = '\x1e';

    /// <summary>
    /// Both directions are read at the same time and both reach KindOf, hence the concurrent
    /// dictionary.
    /// </summary>
    private readonly ConcurrentDictionary<string, string> theListenedNodes = [];
    private readonly HashSet<string> theAnsweredListeners = [];
    private bool theIsUpgrading;

    /// <summary>The server has made a WebSocket of it.</summary>
    public bool IsLive { get; private set; }

    public async Task<(byte[] Bytes, string? Kind)> ReadFromPlayer(Stream stream, CancellationToken cancel)
    {
        if (theIsUpgrading)
            return await ReadFrame(stream, cancel);

        var head = await ReadHead(stream, cancel);
        // The leading zero covers a missing header: "0" parses as no body, while "012" is still
        // 12.
        var length = int.Parse("0" + Find(head, @"Content-Length: (\d+)"), CultureInfo.InvariantCulture);
        var body = await Read(stream, length, cancel);
        var (route, text) = (Find(head, @"^\w+ /+(v1/\S+|\w+/\w+)"), Encoding.UTF8.GetString(body));
        theIsUpgrading = head.Contains("Upgrade: websocket");
        // NodeIn drops path segments of twelve characters or more, so /games/abcdefghijkl/turns
        // becomes /games/turns and different games share a kind.
        var kind = $"{route} {NodeIn(text)}{(text.Contains("\"value\":null") ? " removed" : "")}";
        // Latin-1 maps characters back to the same bytes that ReadHead made them from. The upgrade
        // request gets no kind, so the line cannot break at it.
        return ([.. Encoding.Latin1.GetBytes(head), .. body], theIsUpgrading ? null : kind.Trim());
    }

    /// <summary>The answer to a request comes in whatever pieces it arrives, and has no kind.</summary>
    public async Task<(byte[] Bytes, string? Kind)> ReadFromServer(Stream stream, CancellationToken cancel)
    {
        if (IsLive)
            return await ReadFrame(stream, cancel);

        // A read of nothing waits for the answer, and only then is it known what was asked.
        _ = await stream.ReadAsync(Memory<byte>.Empty, cancel);
        if (theIsUpgrading)
        {
            // Set before the answer goes on, so the player's first frame already counts as live.
            // Only the head is read, which leaves any frame behind it in the stream.
            IsLive = true;
            return (Encoding.Latin1.GetBytes(await ReadHead(stream, cancel)), null);
        }

        var buffer = new byte[1 << 14];
        return (buffer[..await stream.ReadAtLeastAsync(buffer, 1, cancellationToken: cancel)], null);
    }

    private static string Find(string text, string pattern) => Regex.Match(text, pattern).Groups[1].Value;

    /// <summary>A path of the tree, without the ids in it.</summary>
    private static string NodeIn(string json) =>
        Regex.Replace(Find(Regex.Replace(json, @"\\u0022|\\""", "\""), "\"path\":\"([^\"]+)"), "/[^/]{12,}", "");

    private static async Task<byte[]> Read(Stream stream, int count, CancellationToken cancel)
    {
        var bytes = new byte[count];
        await stream.ReadExactlyAsync(bytes, cancel);
        return bytes;
    }

    private static async Task<string> ReadHead(Stream stream, CancellationToken cancel)
    {
        var head = "";
        // Reading byte by byte takes nothing beyond the blank line; the body or the first frame is
        // read separately.
        while (!head.EndsWith("\r\n\r\n", StringComparison.Ordinal))
            head += (char)(await Read(stream, 1, cancel))[0];
        return head;
    }

    private async Task<(byte[] Bytes, string? Kind)> ReadFrame(Stream stream, CancellationToken cancel)
    {
        var head = await Read(stream, 2, cancel);
        // A length below 126 stands in the second byte itself; 126 means that two more bytes hold
        // it. A second byte of 254 is 128 + 126: a mask follows, and so does the longer size.
        var size = await Read(stream, (head[1] & 127) == 126 ? 2 : 0, cancel);
        var mask = await Read(stream, head[1] > 127 ? 4 : 0, cancel);
        var payload = await Read(stream, size.Length > 0 ? BinaryPrimitives.ReadUInt16BigEndian(size) : head[1] & 127, cancel);
        // Only this copy is unmasked; the payload is passed on as it came. Without a mask the
        // default 0 leaves the bytes as they are.
        var text = Encoding.UTF8.GetString([.. payload.Select((value, at) => (byte)(value ^ mask.ElementAtOrDefault(at % 4)))]);

        // One frame can hold several messages. ToList runs KindOf on all of them in order, though
        // only the last kind found names the frame.
        var kinds = text.Split(EndOfMessage).Select(KindOf).ToList();
        return ([.. head, .. size, .. mask, .. payload], kinds.LastOrDefault(kind => kind is not null));
    }

    /// <summary>A listener's first value only answers its request; the later ones are news.</summary>
    private string? KindOf(string message)
    {
        var (method, listener) = (Find(message, "\"target\":\"(\\w+)"), Find(message, @"""arguments"":\[(\d+)"));
        if (method == LiveProtocol.Listen)
            theListenedNodes[listener] = NodeIn(message);
        // Add fails from the second value on, which makes it news. The node must have been noted
        // by an earlier Listen on this connection.
        if (method == LiveProtocol.Value && !theAnsweredListeners.Add(listener))
            return $"news of {theListenedNodes[listener]}";
        return method.Length > 0 ? method : null;
    }
}
