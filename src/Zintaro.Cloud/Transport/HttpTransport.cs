using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Text;

namespace Zintaro.Cloud;

/// <summary>Makes the HTTP calls, off the caller's thread, each in the name of who was signed in when it was made.</summary>
internal sealed class HttpTransport(Uri address, CloudOptions options) : IDisposable
{
    private const int MaxReplySizeInBytes = 16 << 20;

    private readonly HttpClient theClient = new(options.Handler ?? CreateHandler(address), options.Handler is null)
    {
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = MaxReplySizeInBytes,
    };

    private readonly Lock theOrderLock = new();
    private Task theLastInOrder = Task.CompletedTask;
    private int theCallsInFlight;

    public event Action? SignInChanged;

    public Uri Address => address;

    public TimeSpan CallTimeout => options.CallTimeout;

    public int CallsInFlight => Volatile.Read(ref theCallsInFlight);

    public SignIn? SignIn
    {
        get;
        set
        {
            field = value;
            SignInChanged?.Invoke();
        }
    }

    public Task<JsonObject> Call(string route, JsonObject body, TimeSpan? timeout = null) => CallAs(SignIn, route, body, timeout);

    public Task<JsonObject> CallAs(SignIn? signIn, string route, JsonObject body, TimeSpan? timeout = null) =>
        Run(cancel => Post(signIn, route, body, cancel), timeout);

    /// <summary>Starts the work when all that was asked for in order before it has ended. The wait counts as its time.</summary>
    public Task<T> RunInOrder<T>(Func<SignIn?, CancellationToken, Task<T>> work)
    {
        var signIn = SignIn;
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Task before;
        lock (theOrderLock)
            (before, theLastInOrder) = (theLastInOrder, done.Task);

        return Run(async cancel =>
        {
            try
            {
                await before;
                return await work(signIn, cancel);
            }
            finally
            {
                done.SetResult();
            }
        });
    }

    public Task<T> Run<T>(Func<CancellationToken, Task<T>> work, TimeSpan? timeout = null) => Counted(async () =>
    {
        using var deadline = new CancellationTokenSource(timeout ?? CallTimeout);
        try
        {
            return await work(deadline.Token);
        }
        // A connection that breaks as it opens may fail with the bare socket error, which the runtime doesn't wrap.
        catch (Exception error) when (error is HttpRequestException or IOException or SocketException
            or OperationCanceledException or ObjectDisposedException)
        {
            var reason = deadline.IsCancellationRequested ? "The server did not answer in time." : error.Message;
            throw new CloudException(CloudError.Unreachable, reason, error);
        }
    });

    public async Task<T> Counted<T>(Func<Task<T>> work)
    {
        Interlocked.Increment(ref theCallsInFlight);
        try
        {
            return await Task.Run(work);
        }
        finally
        {
            Interlocked.Decrement(ref theCallsInFlight);
        }
    }

    public async Task<JsonObject> Post(SignIn? signIn, string route, JsonObject body, CancellationToken cancel)
    {
        var token = signIn is null ? null : await signIn.GetToken(null, cancel);
        return (await Send(PostRequest(route, body), signIn, token, cancel)).ToJson();
    }

    /// <summary>Posts without a token, and tells which server answered.</summary>
    public async Task<(JsonObject Json, string? Server)> PostAsNobody(string route, JsonObject body, CancellationToken cancel)
    {
        var reply = await SendOnce(PostRequest(route, body), null, null, cancel);
        return (reply.ToJson(), reply.Server);
    }

    /// <summary>Sends with the token, and once more with a fresh one if that was refused: such a call changed nothing.</summary>
    public async Task<HttpReply> Send(Func<HttpRequestMessage> create, SignIn? signIn, string? token, CancellationToken cancel)
    {
        var reply = await SendOnce(create, token, signIn?.Server, cancel);
        if (signIn is null || string.IsNullOrEmpty(token) || !reply.RefusesToken)
            return reply;
        return await signIn.GetToken(token, cancel) is { Length: > 0 } fresh
            ? await SendOnce(create, fresh, signIn.Server, cancel)
            : reply;
    }

    /// <summary>
    /// Fails as out of reach when a server other than <paramref name="server"/> answers: its refusals say nothing about a
    /// sign-in that it never issued, and whatever it accepted would land in the wrong place.
    /// </summary>
    public async Task<HttpReply> SendOnce(
        Func<HttpRequestMessage> create, string? token, string? server, CancellationToken cancel)
    {
        using var request = create();
        if (token is not null)
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        using var response = await theClient.SendAsync(request, cancel);
        var answeredBy = response.Headers.TryGetValues(ServerIdentity.Header, out var names) ? names.FirstOrDefault() : null;
        if (server is not null && answeredBy != server)
            throw new CloudException(CloudError.Unreachable, $"Another server answers at {address}.");
        var body = await response.Content.ReadAsByteArrayAsync(cancel);
        return new HttpReply(response.StatusCode, body, response.Headers.ETag?.Tag, answeredBy);
    }

    /// <summary>
    /// Fails as out of reach unless <paramref name="server"/> answers at the address. The question carries nothing, so it
    /// tells nothing to another server; every answer names its server, even a refusal of the method.
    /// </summary>
    public async Task ConfirmServer(string server, CancellationToken cancel) =>
        await SendOnce(() => new HttpRequestMessage(HttpMethod.Head, new Uri(address, Routes.Refresh)), null, server, cancel);

    public Func<HttpRequestMessage> PostRequest(string route, JsonObject body)
    {
        var text = body.ToJsonString();
        return () => JsonRequest(HttpMethod.Post, new Uri(address, route), text);
    }

    public static HttpRequestMessage JsonRequest(HttpMethod method, Uri url, string? body) => new(method, url)
    {
        Content = string.IsNullOrEmpty(body) ? null : new StringContent(body, Encoding.UTF8, "application/json"),
    };

    public void Dispose() => theClient.Dispose();

    private static SocketsHttpHandler CreateHandler(Uri address) => new()
    {
        AllowAutoRedirect = false,
        UseCookies = false,
        UseProxy = !address.IsLoopback,
        PooledConnectionIdleTimeout = TimeSpan.FromSeconds(15),
    };
}
