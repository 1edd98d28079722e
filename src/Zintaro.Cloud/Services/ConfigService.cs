namespace Zintaro.Cloud;

/// <summary>The values that the maker has published. The last ones fetched are kept for starts without a server.</summary>
public sealed class ConfigService
{
    private const string StoreName = "config";

    private readonly HttpTransport theHttp;
    private readonly ServerStore theStore;
    private readonly TimeProvider theClock;
    private DateTimeOffset? theFetchTime;

    internal ConfigService(HttpTransport http, ServerStore store, TimeProvider clock)
    {
        (theHttp, theStore, theClock) = (http, store, clock);
        Values = store.Read(StoreName, ReadValues) ?? [];
    }

    public IReadOnlyDictionary<string, string> Values { get; private set; }

    /// <summary>Replaces <see cref="Values"/>, unless this run fetched them less than <paramref name="maxAge"/> ago.</summary>
    public async Task Fetch(TimeSpan maxAge, TimeSpan? timeout = null)
    {
        if (theClock.GetUtcNow() - theFetchTime < maxAge)
            return;
        var values = (await theHttp.CallAs(null, Routes.Config, [], timeout))["values"] as JsonObject ?? [];
        Values = ReadValues(values);
        theFetchTime = theClock.GetUtcNow();
        theStore.Write(StoreName, values);
    }

    private static Dictionary<string, string> ReadValues(JsonNode json) =>
        json.AsObject().ToDictionary(member => member.Key, member => member.Value?.ToString() ?? "");
}
