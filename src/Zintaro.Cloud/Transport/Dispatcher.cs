namespace Zintaro.Cloud;

/// <summary>Runs callbacks on the client's context, one at a time and in order, also where the context is a pool.</summary>
internal sealed class Dispatcher(SynchronizationContext? home)
{
    private readonly SynchronizationContext theContext = home ?? new SynchronizationContext();
    private readonly Queue<Action> theQueue = [];
    private bool theIsScheduled;

    /// <summary>Runs the callback at once when already on the context.</summary>
    public void Run(Action callback)
    {
        if (SynchronizationContext.Current == home)
            callback();
        else
            Post(callback);
    }

    public void Post(Action callback)
    {
        lock (theQueue)
        {
            theQueue.Enqueue(callback);
            if (theIsScheduled)
                return;
            theIsScheduled = true;
        }

        theContext.Post(Drain, null);
    }

    private void Drain(object? state)
    {
        try
        {
            while (Next() is { } callback)
                callback();
        }
        catch
        {
            // The context reports the failure; the callbacks behind it still get their turn.
            theContext.Post(Drain, null);
            throw;
        }
    }

    private Action? Next()
    {
        lock (theQueue)
        {
            theIsScheduled = theQueue.TryDequeue(out var callback);
            return callback;
        }
    }
}
