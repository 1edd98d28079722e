using System.Net;
using Zintaro.Cloud;

namespace Tavrin;

/// <summary>Calls the cloud functions in the signed-in user's name. Whatever goes wrong, the caller gets a response.</summary>
public static class Request
{
    /// <summary>Whether the last reply said that the server had no room for the call, which is then the failure to show.</summary>
    public static bool LastWasBusy { get; private set; }

    public static Task<Response> Post(string url, JsonObject? json = null) => Post(url, json?.ToJsonString());

    public static Task<Response> Post(string url, string? jsonString) => Send(url, HttpMethod.Post, jsonString);

    public static Task<Response> Get(string url, JsonObject? json = null) => Get(url, json?.ToJsonString());

    public static Task<Response> Get(string url, string? jsonString) => Send(url, HttpMethod.Get, jsonString);

    /// <summary>Fill the address with <see cref="CloudPath.Format"/>, so that no value can lead to another function.</summary>
    public static async Task<Response> Send(string url, HttpMethod method, string? jsonBodyString)
    {
        const long NoReply = (long)HttpStatusCode.InternalServerError;
        try
        {
            var token = await Auth.Shared.GetToken(false);
            var timeout = TimeSpan.FromSeconds(Settings.RequestTimeout);
            var response = Read(await FirebaseManager.Shared.Cloud.Functions.Send(method, url, jsonBodyString, token, timeout));
            LastWasBusy = response.Error == (int)CloudError.ServerBusy;
            return response;
        }
        catch (Exception exception)
        {
            LastWasBusy = false;
            var result = (exception as CloudException)?.Error.ToString() ?? exception.GetType().Name;
            Log.Error($"[Request] {exception.Message} (ResponseCode: {NoReply}, RequestResult: {result})");
            return new Response(NoReply, null);
        }
    }

    private static Response Read(FunctionReply reply)
    {
        var response = new Response(reply.Status, Util.ParseJSON(reply.Body) as JsonObject);
        if (response.Json is null)
        {
            Log.Error("[Request] Invalid json response!");
        }
        else if (response is { HttpCode: (long)HttpStatusCode.Forbidden, Error: (int)AccountErrorType.InvalidToken })
        {
            Log.Error("[Request] Authentication error, invalid token detected.");
            Auth.Shared.OnTokenRefused();
        }

        return response;
    }
}
