using System.Buffers;

namespace Zintaro.Server;

/// <summary>A request to an endpoint: its JSON body, and the session that its token names, if it has one.</summary>
internal sealed record Call(HttpContext Http, JsonObject Body, string? SessionId)
{
    public string Origin => Http.Connection.RemoteIpAddress?.ToString() ?? "";
}

/// <summary>Reading from a request and writing to its response.</summary>
internal static class HttpExtensions
{
    public static string RouteValue(this HttpContext http, string name) => http.GetRouteValue(name) as string ?? "";

    public static async Task<byte[]> ReadBody(this HttpContext http, int maxSizeInBytes)
    {
        var reader = http.Request.BodyReader;
        var read = await reader.ReadAtLeastAsync(maxSizeInBytes + 1, http.RequestAborted);
        var body = read.Buffer.Length <= maxSizeInBytes ? read.Buffer.ToArray() : null;
        reader.AdvanceTo(read.Buffer.End);
        return body ?? throw new Refusal(CloudError.TooLarge, $"The body may have {maxSizeInBytes} bytes at most.");
    }

    public static Task WriteJson(this HttpContext http, JsonObject json)
    {
        http.Response.ContentType = "application/json";
        return http.Response.WriteAsync(json.ToJsonString());
    }
}
