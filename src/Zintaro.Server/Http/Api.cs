namespace Zintaro.Server;

/// <summary>Declares endpoints, and does for all of them what is the same: body, token, transaction and refusal.</summary>
internal sealed class Api(WebApplication app, Store store, IdTokens tokens, Throttle throttle)
{
    private const int MaxJsonSizeInBytes = 64 << 10;

    public delegate JsonObject Handler(Transaction db, Caller caller, JsonObject request);

    public delegate JsonObject FunctionHandler(Transaction db, Caller caller, Call call);

    /// <summary>An endpoint that changes nothing. The caller may be nobody.</summary>
    public void Read(string route, Handler handler) =>
        Post(route, call => Task.FromResult(store.Read(db => handler(db, Caller.Of(db, call.SessionId), call.Body))));

    /// <summary>An endpoint that is one transaction of a signed-in user who is not banned.</summary>
    public void Write(string route, Handler handler) =>
        Post(route, call => Write(call, (db, caller) => handler(db, caller, call.Body)));

    /// <summary>As a write, with what is made of the body alone made before it waits for the database.</summary>
    public void Write<T>(string route, Func<JsonObject, T> read, Func<Transaction, Caller, T, JsonObject> handler) =>
        Post(route, call =>
        {
            var request = new Ahead<T>(() => read(call.Body));
            return Write(call, (db, caller) => handler(db, caller, request.Value));
        });

    public Task<T> Write<T>(Call call, Func<Transaction, Caller, T> work)
    {
        if (call.SessionId is null)
            throw Refusal.NotSignedIn();
        return store.Write(db => work(db, Writer(db, call)));
    }

    public void Post(string route, Func<Call, Task<JsonObject>> handler) =>
        Map(HttpMethods.Post, route, async http => await http.WriteJson(await handler(await ReadCall(http))));

    /// <summary>A write that answers in the form that the app expects of a function.</summary>
    public void Function(string method, string route, FunctionHandler handler) =>
        MapFunction(method, route, call => Write(call, (db, caller) => handler(db, caller, call)));

    /// <summary>
    /// A function that stores nothing but tells devices something, and so is held to what a write is. It runs on a
    /// snapshot, beside the writes rather than among them, and tells devices once the snapshot has been let go.
    /// </summary>
    public void TellingFunction(string method, string route, FunctionHandler handler) => MapFunction(method, route,
        async call =>
        {
            if (call.SessionId is null)
                throw Refusal.NotSignedIn();
            var (reply, read) = store.Read(db => (handler(db, Writer(db, call), call), db));
            await store.Announce(read);
            return reply;
        });

    public void ReadingFunction(string method, string route, FunctionHandler handler) => MapFunction(method, route,
        call => Task.FromResult(store.Read(db => handler(db, Caller.Of(db, call.SessionId), call))));

    public void Map(string method, string route, RequestDelegate handler) => app.MapMethods(route, [method], handler);

    public async Task<string?> ReadSessionId(HttpContext http)
    {
        var token = http.Request.Headers.Authorization.ToString().Split(' ', 2) is ["Bearer", var text] ? text : "";
        return token.Length == 0 ? null : await tokens.ReadSessionId(token) ?? throw Refusal.NotSignedIn();
    }

    /// <summary>The middleware around every request.</summary>
    public async Task Guard(HttpContext http, RequestDelegate next)
    {
        // The app joins a base address that ends in a slash to function paths that begin with one.
        if (http.Request.Path.Value is ['/', '/', ..] doubled)
            http.Request.Path = new PathString(doubled[1..]);
        http.Response.Headers.CacheControl = "no-store";
        http.Response.Headers.XContentTypeOptions = "nosniff";
        http.Response.Headers[ServerIdentity.Header] = tokens.ServerIdentity;

        try
        {
            // Only browsers name an origin. Any web page could otherwise call the server on its visitor's own computer.
            if (http.Request.Headers.Origin.Count > 0 && http.Request.Path.StartsWithSegments("/v1"))
                throw Refusal.Denied("The services are not for web pages.");
            ConnectionBudget.Check(http);

            await next(http);
        }
        catch (Exception error) when (!http.Response.HasStarted && !http.RequestAborted.IsCancellationRequested)
        {
            var refusal = ToRefusal(error);
            http.Response.StatusCode = refusal.Status;
            await http.WriteJson(
                new() { ["result"] = FunctionReply.Refused, ["err"] = refusal.Code, ["message"] = refusal.Message });
        }
    }

    private Refusal ToRefusal(Exception error)
    {
        switch (error)
        {
            case Refusal refusal:
                return refusal;
            case BadHttpRequestException { StatusCode: StatusCodes.Status413PayloadTooLarge }:
                return new Refusal(CloudError.TooLarge, error.Message);
            case BadHttpRequestException broken:
                // A body that stalled or broke off is no verdict on the call, so the app must be free to send it again.
                return new Refusal(broken.StatusCode, (int)CloudError.Unreachable, error.Message);
            case var _ when Descriptors.RanOut(error):
                app.Logger.LogWarning(error, "A request found no file descriptor free");
                return new Refusal(CloudError.ServerBusy, "The server is busy. Try again in a moment.");
            default:
                app.Logger.LogError(error, "A request failed");
                return new Refusal(StatusCodes.Status500InternalServerError, (int)CloudError.ServerFault, "The server failed.");
        }
    }

    /// <summary>The caller of a write: signed in, in good standing, and within the allowance of writes.</summary>
    private Caller Writer(Transaction db, Call call)
    {
        var caller = Caller.Of(db, call.SessionId);
        caller.RequireGoodStanding();
        throttle.Writes.Take(caller.Id);
        return caller;
    }

    private void MapFunction(string method, string route, Func<Call, Task<JsonObject>> handler) =>
        Map(method, route, http => RunFunction(http, handler));

    private async Task RunFunction(HttpContext http, Func<Call, Task<JsonObject>> handler)
    {
        try
        {
            var reply = await handler(await ReadCall(http));
            reply.Insert(0, "result", FunctionReply.Ok);
            await http.WriteJson(reply);
        }
        catch (Refusal refusal) when (refusal.Code == (int)CloudError.SessionExpired)
        {
            throw new Refusal(StatusCodes.Status403Forbidden, FunctionReply.InvalidToken, refusal.Message);
        }
    }

    private async Task<Call> ReadCall(HttpContext http)
    {
        var sessionId = await ReadSessionId(http);
        var body = await http.ReadBody(MaxJsonSizeInBytes);
        return new Call(http, body.Length == 0 ? [] : Fields.TryParse(body) ?? throw Refusal.Invalid("the JSON body"), sessionId);
    }
}
