using System.Net;

namespace Zintaro.Cloud;

/// <summary>An HTTP answer, read whole, and the identity of the server that gave it.</summary>
internal sealed record HttpReply(HttpStatusCode Status, byte[] Body, string? ETag, string? Server)
{
    /// <summary>The services refuse a token with 401, the functions with 403 and their own code.</summary>
    public bool RefusesToken =>
        Status == HttpStatusCode.Unauthorized || (Status == HttpStatusCode.Forbidden && Code == FunctionReply.InvalidToken);

    private int? Code => Replies.ParseObject(Body)?["err"] is JsonValue value && value.TryGetValue(out int code) ? code : null;

    public JsonObject ToJson() => Status == HttpStatusCode.OK && Replies.ParseObject(Body) is { } json ? json : throw ToError();

    /// <summary>An answer without one of our codes comes from something in between, and is no verdict on the call.</summary>
    public CloudException ToError() => Code is { } code
        ? new CloudException((CloudError)code, Replies.ParseObject(Body)?["message"]?.ToString() ?? "Refused.")
        : new CloudException(CloudError.ServerFault, $"The server answered with status {(int)Status}.");
}
