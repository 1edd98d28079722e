/*
 * Serves the calls of live devices: a greeting that ties a connection to a session, and requests
 * to start or stop listening. Connecting creates a Device and starts its delivery loop; later
 * calls find that Device among the connection's features, because a hub object lasts for a single
 * call. A call from the device first pays from its origin's message allowance. The switchboard is
 * changed only by way of AfterCommit within a store write.
 */
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.SignalR;

namespace Zintaro.Server;

/// <summary>The server's end of <see cref="LiveProtocol"/>. Each call takes its place among the store's writes.</summary>
internal sealed class LiveHub(Store store, IdTokens tokens, Throttle throttle) : Hub
{
    public const int MaxMessageSizeInBytes = 4096;

    private const int MaxListenersPerDevice = 64;

    private Device Device => Context.Features.GetRequiredFeature<Device>();

    /// <summary>The middleware around a connection's request, which lasts as long as the connection does.</summary>
    public static async Task Admit(Throttle throttle, HttpContext http, RequestDelegate next)
    {
        var origin = http.Origin();
        throttle.LiveMessages.Take(origin);
        // Taken before the try: if this throws, the finally doesn't run and gives back no place
        // that was never taken.
        throttle.LiveConnections.Take(origin);
        try
        {
            await next(http);
        }
        finally
        {
            throttle.LiveConnections.GiveBack(origin);
        }
    }

    public override Task OnConnectedAsync()
    {
        Context.Features.Set(new Device(Context));
        // Not awaited, since the loop runs until the queue is completed, and SignalR handles no
        // call of the connection before this method has ended.
        _ = Device.Deliver(Clients.Caller);
        return Task.CompletedTask;
    }

    public override Task OnDisconnectedAsync(Exception? exception) => Tell((switchboard, device) => switchboard.Drop(device));

    [HubMethodName(LiveProtocol.Hello)]
    public async Task<long> Hello(string? token, string? pushToken)
    {
        if (HangUpOnFlood())
            return LiveProtocol.HelloRefused;

        var device = Device;
        var sessionId = string.IsNullOrEmpty(token) ? null : await tokens.ReadSessionId(token);
        // No token at all passes, as a connection without a session; a token that yields no
        // session is refused, and so is a second greeting once a session is set.
        if (device.SessionId is not null || (sessionId is null && !string.IsNullOrEmpty(token)))
            return LiveProtocol.HelloRefused;
        try
        {
            return await store.Write(db =>
            {
                (device.UserId, device.SessionId, device.PushToken) = (Caller.Of(db, sessionId).Id, sessionId, pushToken ?? "");
                // Without a session the device can listen, but is not found by user, so it gets no
                // pushes.
                if (sessionId is not null)
                    db.AfterCommit(switchboard => switchboard.Join(device));
                return db.NowInMs;
            });
        }
        catch (Refusal)
        {
            return LiveProtocol.HelloRefused;
        }
    }

    [HubMethodName(LiveProtocol.Listen)]
    public async Task Listen(int id, string? requestText)
    {
        if (HangUpOnFlood())
            return;

        var device = Device;
        try
        {
            var request = Fields.TryParse(requestText ?? "") ?? throw Refusal.Invalid("request");
            await store.Write(db =>
            {
                // Counted before an old listener gives way: with 64 in place, even asking again
                // under a known id is refused.
                if (device.Listeners.Count >= MaxListenersPerDevice)
                    throw new Refusal(CloudError.TooManyRequests, "Too many listeners.");
                // The value is read in the same transaction that queues the listener, so a later
                // commit's change arrives after it.
                var (path, value) = (NodePath.Read(request), TreeEndpoints.Read(db, Caller.Of(db, device.SessionId), request));
                db.AfterCommit(switchboard => switchboard.Listen(device, id, path, value));
            });
        }
        catch (Refusal refusal)
        {
            device.Send(LiveProtocol.Refused, id, refusal.Code);
        }
        catch
        {
            // The device would wait for this value for ever; on a new connection it asks again.
            device.HangUp();
            throw;
        }
    }

    [HubMethodName(LiveProtocol.Leave)]
    public Task Leave(int id) =>
        HangUpOnFlood() ? Task.CompletedTask : Tell((switchboard, device) => switchboard.Leave(device, id));

    /// <summary>Anybody may connect, and every message keeps all players' writes waiting for a moment.</summary>
    private bool HangUpOnFlood()
    {
        var isFlooding = !throttle.LiveMessages.TryTake(Device.Origin);
        if (isFlooding)
            Device.HangUp();
        return isFlooding;
    }

    private Task Tell(Action<Switchboard, Device> change)
    {
        // Read now, because the change runs later, when this hub may already be disposed and its
        // Context out of reach.
        var device = Device;
        return store.Write(db => db.AfterCommit(switchboard => change(switchboard, device)));
    }
}
