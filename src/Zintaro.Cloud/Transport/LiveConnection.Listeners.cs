/*
 * Keeps the listeners by id while connections come and go, and passes the server's answers to
 * them. Add registers a listener, subscribes it and starts the connection; Answer later finds it
 * by id and reports through the dispatcher. The tables change only under theLock.
 */
using System.Globalization;
using Microsoft.AspNetCore.SignalR.Client;

namespace Zintaro.Cloud;

internal sealed partial class LiveConnection
{
    private readonly Dictionary<int, Listener> theListeners = [];
    /// <summary>
    /// Ids that were asked for and have had no answer yet; a subset of the listeners' ids.
    /// </summary>
    private readonly HashSet<int> theUnanswered = [];
    private int theLastListenerId;

    public int AnswersAwaited
    {
        get
        {
            lock (theLock)
                return theUnanswered.Count + (theIsRestarting ? 1 : 0);
        }
    }

    public IDisposable Add(Listener listener)
    {
        lock (theLock)
        {
            theListeners.Add(++theLastListenerId, listener);
            Subscribe(theLastListenerId, listener);
            Start();
        }

        return listener;
    }

    public void Remove(Listener listener)
    {
        lock (theLock)
        {
            // An unknown listener yields id 0, which is never given out as ids start at 1, so a
            // second removal does nothing.
            var id = theListeners.FirstOrDefault(entry => entry.Value == listener).Key;
            theUnanswered.Remove(id);
            if (theListeners.Remove(id))
                Tell(LiveProtocol.Leave, id);
        }
    }

    private void Subscribe(int id, Listener listener)
    {
        // The clock offset is known here, so it is reported without asking the server, or not yet
        // if still unknown.
        if (listener.Request is not { } request)
        {
            if (theOffsetInMs is { } offsetInMs)
                dispatcher.Post(() => listener.Receive(offsetInMs.ToString(CultureInfo.InvariantCulture)));
        }
        else if (IsConnected)
        {
            theUnanswered.Add(id);
            Tell(LiveProtocol.Listen, id, request.ToJsonString());
        }
    }

    private void Answer(HubConnection hub, int id, Action<Listener> report)
    {
        lock (theLock)
        {
            // Drops late answers from a replaced connection or for a removed listener.
            if (hub != theHub || !theListeners.TryGetValue(id, out var listener))
                return;
            dispatcher.Post(() => report(listener));
            theUnanswered.Remove(id);
        }
    }

    // A send only fails with its connection, and the next connection subscribes everything anew.
    private void Tell(string method, params object[] arguments) => theHub?.SendCoreAsync(method, arguments).IgnoreFailure();
}
