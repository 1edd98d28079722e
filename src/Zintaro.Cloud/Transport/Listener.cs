namespace Zintaro.Cloud;

/// <summary>A subscription that outlives connections. Its callbacks run on the client's context and end with it.</summary>
internal abstract class Listener(LiveConnection live, Action<CloudException>? onRefused) : IDisposable
{
    private volatile bool theIsDisposed;

    protected bool IsDisposed => theIsDisposed;

    /// <summary>What to ask the server for, on each new connection; null when the client itself has the value.</summary>
    public abstract JsonObject? Request { get; }

    public abstract void Receive(string json);

    public void Refuse(CloudError error)
    {
        if (!theIsDisposed)
            onRefused?.Invoke(new CloudException(error, $"The server refused a listener: {error}."));
    }

    public void Dispose()
    {
        theIsDisposed = true;
        live.Remove(this);
    }
}

/// <summary>Reports a node whole whenever it differs from the last report.</summary>
internal sealed class ValueListener(
    LiveConnection live, string path, Action<JsonNode?> onValue, Action<CloudException>? onRefused)
    : Listener(live, onRefused)
{
    private string? theLastValue;

    public override JsonObject? Request => path == TreeService.ServerTimeOffsetPath ? null : new() { ["path"] = path };

    public override void Receive(string json)
    {
        if (IsDisposed || json == theLastValue)
            return;
        theLastValue = json;
        onValue(JsonNode.Parse(json));
    }
}

/// <summary>Reports each child of a query once, and after a lost connection those that were missed.</summary>
internal sealed class ChildListener(
    LiveConnection live, string path, ChildQuery query, Action<string, JsonNode> onChild, Action<CloudException>? onRefused)
    : Listener(live, onRefused)
{
    private readonly HashSet<string> theSeenKeys = [];
    private volatile ChildQuery theQuery = query;

    public override JsonObject Request => theQuery.ToRequest(path);

    public override void Receive(string json)
    {
        foreach (var (key, child) in JsonNode.Parse(json) as JsonObject ?? [])
        {
            if (IsDisposed || child is null || !theSeenKeys.Add(key))
                continue;
            if (theSeenKeys.Count == 1)
                theQuery = ChildQuery.From(key);
            onChild(key, child.DeepClone());
        }
    }
}
