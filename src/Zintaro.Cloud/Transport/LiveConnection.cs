/*
 * Runs a background loop that opens a SignalR connection, greets the server, stays until the
 * connection ends and then opens the next. WaitUntilConnected starts the loop if need be;
 * KeepConnected calls Serve for each connection, and OnOpened and OnLost record the change of
 * state and post the events to the dispatcher. The state that callers share with the loop changes
 * under theLock. Restart cancels just the present attempt, so the loop goes straight on with the
 * sign-in then current, whereas Dispose cancels theLifetime and so ends the loop.
 */
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;

namespace Zintaro.Cloud;

/// <summary>Keeps a connection to the server open for listeners and pushes. Each connection serves one sign-in.</summary>
internal sealed partial class LiveConnection(HttpTransport http, Dispatcher dispatcher, TimeProvider clock, PushService push)
    : IDisposable
{
    private const int FirstRetryInMs = 100;
    private const int LongestRetryInMs = 2000;

    private readonly Lock theLock = new();
    private readonly CancellationTokenSource theLifetime = new();
    private TaskCompletionSource theConnected = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private CancellationTokenSource? theAttempt;
    private HubConnection? theHub;
    private bool theIsStarted;
    private bool theIsRestarting;
    /// <summary>
    /// Null until the first greeting succeeds. A lost connection leaves it as it is, so the last
    /// known offset stays in use meanwhile.
    /// </summary>
    private long? theOffsetInMs;

    public event Action? Opened;

    public event Action? Lost;

    public event Action<SignIn>? SignInRefused;

    public bool IsConnected => theHub is not null;

    public long ServerTimeOffsetInMs
    {
        get
        {
            lock (theLock)
                return theOffsetInMs ?? 0;
        }
    }

    public async Task<bool> WaitUntilConnected(TimeSpan patience)
    {
        Task connected;
        lock (theLock)
        {
            Start();
            // The task is taken under the lock because Detach may replace the source. A connection
            // lost again before the wait returns still counts as success.
            connected = theConnected.Task;
        }

        await connected.WaitAsync(patience).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        return connected.IsCompleted;
    }

    /// <summary>Leaves the present connection at once, so that nothing more is asked or heard in the last user's name.</summary>
    public void Restart()
    {
        lock (theLock)
        {
            // Must come before Detach, which clears theHub. The "or" keeps the mark through a
            // second Restart that finds no hub. If the next attempt fails, OnLost still reports
            // the loss; if it succeeds, the listeners hear Opened without Lost.
            theIsRestarting |= IsConnected;
            Detach();
            _ = theAttempt?.CancelAsync();
        }
    }

    public void Dispose()
    {
        lock (theLock)
        {
            theIsRestarting = false;
            Detach();
            _ = theLifetime.CancelAsync();
        }
    }

    /// <summary>
    /// The caller holds theLock, so two callers cannot start two loops.
    /// </summary>
    private void Start()
    {
        if (!theIsStarted)
            _ = Task.Run(KeepConnected);
        theIsStarted = true;
    }

    private async Task KeepConnected()
    {
        var retryInMs = FirstRetryInMs;
        while (!theLifetime.IsCancellationRequested)
        {
            using var attempt = CancellationTokenSource.CreateLinkedTokenSource(theLifetime.Token);
            lock (theLock)
                theAttempt = attempt;

            // However a connection fails or ends, the answer is to make another.
            await Serve(http.SignIn, attempt.Token).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            // After a Restart the attempt is cancelled, so the loop skips both the loss report and
            // the delay.
            if (!attempt.IsCancellationRequested)
            {
                // The first failures in a row give 200, 400, 800, 1600 and then 2000 ms; losing an
                // established connection goes back to 100. The wait is a random time from half of
                // that up to it, so that many clients do not return at the same moment.
                retryInMs = OnLost() ? FirstRetryInMs : Math.Min(retryInMs * 2, LongestRetryInMs);
                await Task.Delay(Random.Shared.Next(retryInMs / 2, retryInMs), attempt.Token)
                    .ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            }

            // Cleared before the source is disposed at the end of the round, so that Restart
            // cannot cancel a disposed one.
            lock (theLock)
                theAttempt = null;
        }
    }

    private async Task Serve(SignIn? signIn, CancellationToken cancel)
    {
        var closed = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        await using var hub = CreateHub(signIn);
        hub.Closed += _ => Task.FromResult(closed.TrySetResult());

        using (var opening = CancellationTokenSource.CreateLinkedTokenSource(cancel))
        {
            // The time limit covers connecting and greeting. Afterwards just the outer token
            // applies, or each connection would end at the timeout.
            opening.CancelAfter(http.CallTimeout);
            await hub.StartAsync(opening.Token);
            var serverTimeInMs = await Greet(hub, signIn, opening.Token);
            OnOpened(hub, signIn, serverTimeInMs - clock.GetUtcNow().ToUnixTimeMilliseconds(), cancel);
        }

        await closed.Task.WaitAsync(cancel);
    }

    private HubConnection CreateHub(SignIn? signIn)
    {
        var hub = new HubConnectionBuilder().WithUrl(new Uri(http.Address, LiveProtocol.Route), options =>
        {
            options.Transports = HttpTransportType.WebSockets;
            // SignalR permits skipping the negotiation only when WebSockets is the sole transport.
            options.SkipNegotiation = true;
            if (http.Address.IsLoopback)
                options.WebSocketConfiguration = socket => socket.Proxy = null;
        }).Build();

        hub.On<int, string>(LiveProtocol.Value, (id, json) => Answer(hub, id, listener => listener.Receive(json)));
        hub.On<int, int>(LiveProtocol.Refused, (id, code) => Answer(hub, id, listener =>
        {
            // The end of a sign-in is reported once, not by each of its listeners.
            if (signIn is not { HasEnded: true })
                listener.Refuse((CloudError)code);
        }));
        hub.On<string, string>(LiveProtocol.Push, (title, body) => dispatcher.Post(() => push.Receive(new(title, body))));
        return hub;
    }

    /// <summary>Says who is calling and returns the server's time. A sign-in that has ended goes on as nobody.</summary>
    private async Task<long> Greet(HubConnection hub, SignIn? signIn, CancellationToken cancel)
    {
        string? refusedToken = null;
        for (var tries = 0; tries < 2; tries++)
        {
            // The second round hands back the token that was refused. A second refusal throws,
            // which KeepConnected treats like any other failed connection.
            var token = signIn is null ? "" : await signIn.GetToken(refusedToken, cancel);
            var timeInMs = await hub.InvokeAsync<long>(LiveProtocol.Hello, token, push.DeviceToken, cancel);
            if (timeInMs != LiveProtocol.HelloRefused)
                return timeInMs;
            refusedToken = token;
        }

        throw new CloudException(CloudError.ServerFault, "The server refused a token that it had just issued.");
    }

    private void OnOpened(HubConnection hub, SignIn? signIn, long offsetInMs, CancellationToken cancel)
    {
        lock (theLock)
        {
            // Checked under the lock that Restart takes, so a connection greeted for the previous
            // sign-in is not installed after Restart has detached it.
            cancel.ThrowIfCancellationRequested();
            (theHub, theOffsetInMs, theIsRestarting) = (hub, offsetInMs, false);
            foreach (var (id, listener) in theListeners)
                Subscribe(id, listener);
            dispatcher.Post(() => Opened?.Invoke());
            if (signIn is { HasEnded: true })
                dispatcher.Post(() => SignInRefused?.Invoke(signIn));
            theConnected.TrySetResult();
        }
    }

    /// <summary>Tells whether there had been a connection to lose.</summary>
    private bool OnLost()
    {
        lock (theLock)
        {
            var wasConnected = IsConnected || theIsRestarting;
            theIsRestarting = false;
            Detach();
            if (wasConnected)
                dispatcher.Post(() => Lost?.Invoke());
            return wasConnected;
        }
    }

    /// <summary>
    /// The caller holds theLock.
    /// </summary>
    private void Detach()
    {
        theHub = null;
        theUnanswered.Clear();
        // A source still pending is kept, so those already waiting are released by the next
        // connection. A completed one is replaced, or new callers would return at once without a
        // connection.
        if (theConnected.Task.IsCompleted)
            theConnected = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
