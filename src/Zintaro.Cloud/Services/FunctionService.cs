using System.Text;

namespace Zintaro.Cloud;

/// <summary>Calls the server's functions: accounts, games, pushes and trades.</summary>
public sealed class FunctionService
{
    private static readonly TimeSpan theDefaultTimeout = TimeSpan.FromSeconds(30);

    private readonly HttpTransport theHttp;

    internal FunctionService(HttpTransport http) => theHttp = http;

    /// <summary>Sends to an address on this client's server, and fails only when no answer arrives.</summary>
    public Task<FunctionReply> Send(HttpMethod method, string url, string? body, string? token, TimeSpan? timeout = null)
    {
        var signIn = theHttp.SignIn;
        return theHttp.Run(async cancel =>
        {
            if (!url.StartsWith(theHttp.Address.AbsoluteUri, StringComparison.Ordinal))
                throw new CloudException(CloudError.Invalid, "A token is sent to its own server only.");
            var address = new Uri(url);
            var reply = await theHttp.Send(() => HttpTransport.JsonRequest(method, address, body), signIn, token ?? "", cancel);
            return new FunctionReply((int)reply.Status, Encoding.UTF8.GetString(reply.Body));
        }, timeout ?? theDefaultTimeout);
    }

    /// <summary>Calls a path such as "/game/resign/…" as the signed-in user. A refusal throws with its "err".</summary>
    public Task<JsonObject> Call(HttpMethod method, string path, JsonObject? body = null)
    {
        var (signIn, text, url) = (theHttp.SignIn, body?.ToJsonString(), new Uri(theHttp.Address.AbsoluteUri + path));
        return theHttp.Run(async cancel =>
        {
            var token = signIn is null ? "" : await signIn.GetToken(null, cancel);
            return (await theHttp.Send(() => HttpTransport.JsonRequest(method, url, text), signIn, token, cancel)).ToJson();
        }, theDefaultTimeout);
    }
}
