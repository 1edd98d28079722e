namespace Zintaro.Journeys;

/// <summary>Knows whether other threads are running work that was started from within <see cref="Follow"/>.</summary>
internal sealed class PoolWatch : IDisposable
{
    // The value flows into tasks, and its handler hears each thread that takes it up or puts it down.
    private static readonly AsyncLocal<PoolWatch?> theCurrent = new(change =>
    {
        if (change.PreviousValue is { } left)
            Interlocked.Decrement(ref left.theThreads);
        if (change.CurrentValue is { } entered)
            Interlocked.Increment(ref entered.theThreads);
    });

    private int theThreads;

    /// <summary>Work that is still queued can't be told apart, and counts for all.</summary>
    public bool IsWorking => ThreadPool.PendingWorkItemCount > 0 || Volatile.Read(ref theThreads) > 0;

    public IDisposable Follow() => theCurrent.Value = this;

    void IDisposable.Dispose() => theCurrent.Value = null;
}
