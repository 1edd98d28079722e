using System.Buffers;
using System.Net.Sockets;

namespace Zintaro.Server;

/// <summary>A request to an endpoint: its JSON body, and the session that its token names, if it has one.</summary>
internal sealed record Call(HttpContext Http, JsonObject Body, string? SessionId)
{
    public string Origin => Http.Origin();
}

/// <summary>Reading from a request and writing to its response.</summary>
internal static class HttpExtensions
{
    /// <summary>Who is rate-limited. One IPv6 subscriber has a whole network of addresses, so there the network counts.</summary>
    public static string Origin(this HttpContext http) => http.Connection.RemoteIpAddress switch
    {
        { IsIPv4MappedToIPv6: true } mapped => mapped.MapToIPv4().ToString(),
        { AddressFamily: AddressFamily.InterNetworkV6 } address => Convert.ToHexString(address.GetAddressBytes(), 0, 8),
        var address => address?.ToString() ?? "",
    };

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
