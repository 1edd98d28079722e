namespace Zintaro.Cloud;

/// <summary>Records events of the signed-in user, from any thread. An event that can't be delivered is dropped.</summary>
public sealed class AnalyticsService
{
    private readonly HttpTransport theHttp;

    internal AnalyticsService(HttpTransport http) => theHttp = http;

    /// <summary>The parameters' values are texts or integers.</summary>
    public void Track(string name, JsonObject? parameters = null)
    {
        if (theHttp.SignIn is null)
            return;
        var request = new JsonObject { ["name"] = name, ["parameters"] = parameters?.DeepClone() ?? new JsonObject() };
        theHttp.Call(Routes.Track, request).IgnoreFailure();
    }
}
