using System.Collections.Concurrent;

namespace Zintaro.Stage;

/// <summary>Brings awaited tasks and other threads' results back into the frame loop.</summary>
public sealed class MainThread : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> theQueue = new();

    /// <summary>Raised on the posting thread, so that a loop that sleeps can wake.</summary>
    public event Action? Posted;

    public bool HasWork => !theQueue.IsEmpty;

    public void Post(Action work) => Post(_ => work(), null);

    public override void Post(SendOrPostCallback d, object? state)
    {
        theQueue.Enqueue((d, state));
        Posted?.Invoke();
    }

    public override void Send(SendOrPostCallback d, object? state) =>
        throw new NotSupportedException("Nothing may wait for the main thread.");

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what has been posted so far. What that posts in turn waits for the next frame.</summary>
    internal void Drain()
    {
        for (var left = theQueue.Count; left > 0 && theQueue.TryDequeue(out var work); left--)
            Log.Guard(() => work.Callback(work.State));
    }
}
