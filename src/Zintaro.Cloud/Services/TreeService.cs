using System.Collections.Concurrent;

namespace Zintaro.Cloud;

/// <summary>The realtime tree. Reads, writes and transactions reach the server in the order in which they were made.</summary>
public sealed class TreeService
{
    /// <summary>Can be listened to like a node: the server's clock minus this device's, in milliseconds.</summary>
    public const string ServerTimeOffsetPath = ".info/serverTimeOffset";

    /// <summary>Stands for a chat message's "timestamp", which the server fills in.</summary>
    public const string ServerTimestamp = "server-time";

    private const int MaxTransactionRuns = 25;

    private readonly HttpTransport theHttp;
    private readonly LiveConnection theLive;
    private readonly TimeProvider theClock;
    private readonly ConcurrentDictionary<string, long> theNewestKeyTimes = [];

    internal TreeService(HttpTransport http, LiveConnection live, TimeProvider clock) =>
        (theHttp, theLive, theClock) = (http, live, clock);

    /// <summary>The node, or null when there is none.</summary>
    public Task<JsonNode?> Read(string path) => Read(new JsonObject { ["path"] = path });

    /// <summary>A chat room's messages by key. A room that has not been created is denied.</summary>
    public Task<JsonNode?> Read(string path, ChildQuery query) => Read(query.ToRequest(path));

    /// <summary>Sets the node; null removes it.</summary>
    public Task Write(string path, JsonNode? value)
    {
        var request = new JsonObject { ["path"] = path, ["value"] = value?.DeepClone() };
        return theHttp.RunInOrder((signIn, cancel) => theHttp.Post(signIn, Routes.WriteTree, request, cancel));
    }

    /// <summary>
    /// Replaces the node by what <paramref name="update"/> makes of it, which runs on another thread and again whenever
    /// somebody got in between. Returns the committed value, or null when the update gave up by returning null. A count of
    /// items that is spent with a <paramref name="receipt"/> leaves that among the user's receipts.
    /// </summary>
    public Task<JsonNode?> Transact(string path, Func<JsonNode?, JsonNode?> update, string? receipt = null) =>
        theHttp.RunInOrder((signIn, cancel) => Transact(signIn, path, update, receipt, cancel));

    /// <summary>Reports the node (null while there is none) now and after each change, across lost connections.</summary>
    public IDisposable Listen(string path, Action<JsonNode?> onValue, Action<CloudException>? onRefused = null) =>
        theLive.Add(new ValueListener(theLive, path, onValue, onRefused));

    /// <summary>Reports each message that the query covers, oldest first, and then each new one.</summary>
    public IDisposable ListenToChildren(
        string path, ChildQuery query, Action<string, JsonNode> onChild, Action<CloudException>? onRefused = null) =>
        theLive.Add(new ChildListener(theLive, path, query, (key, child) =>
        {
            var timeInMs = ChildKey.TimeInMs(key);
            theNewestKeyTimes.AddOrUpdate(path, timeInMs, (_, newest) => Math.Max(newest, timeInMs));
            onChild(key, child);
        }, onRefused));

    /// <summary>A key for a new child of the path. It sorts after all seen there, even where clocks disagree.</summary>
    public string NewKey(string path)
    {
        var nowInMs = theClock.GetUtcNow().ToUnixTimeMilliseconds() + theLive.ServerTimeOffsetInMs;
        return ChildKey.Create(theNewestKeyTimes.AddOrUpdate(path, nowInMs, (_, newest) => Math.Max(newest + 1, nowInMs)));
    }

    private async Task<JsonNode?> Read(JsonObject request) =>
        (await theHttp.RunInOrder((signIn, cancel) => theHttp.Post(signIn, Routes.ReadTree, request, cancel))).Detach("value");

    private async Task<JsonNode?> Transact(
        SignIn? signIn, string path, Func<JsonNode?, JsonNode?> update, string? receipt, CancellationToken cancel)
    {
        for (var run = 1; ; run++)
        {
            var current = (await theHttp.Post(signIn, Routes.ReadTree, new() { ["path"] = path }, cancel)).Detach("value");
            if (update(current?.DeepClone()) is not { } next)
                return null;
            try
            {
                var request = new JsonObject
                {
                    ["path"] = path,
                    ["value"] = next.DeepClone(),
                    ["expected"] = current,
                    ["receipt"] = receipt,
                };
                return (await theHttp.Post(signIn, Routes.WriteTree, request, cancel)).Detach("value");
            }
            catch (CloudException error) when (error.Error == CloudError.Conflict && run < MaxTransactionRuns)
            {
                continue;
            }
        }
    }
}
