using System.Collections.Concurrent;

namespace Zintaro.Server;

/// <summary>
/// Items handled one batch after another on one thread of its own, in the order they came. The thread sleeps while there is
/// nothing to do, rather than spinning on a core that the requests need, and wakes as soon as something comes.
/// </summary>
internal sealed class SerialQueue<T> : IDisposable
{
    private readonly ConcurrentQueue<T> theItems = new();
    private readonly object theBell = new();
    private readonly int theMaxBatch;
    private readonly Action<List<T>> theHandler;
    private readonly Thread theThread;
    private volatile bool isClosed;
    private volatile bool isDrained;
    private int isSleeping;
    private int theAddsUnderWay;

    public SerialQueue(string name, int maxBatch, Action<List<T>> handler)
    {
        theMaxBatch = maxBatch;
        theHandler = handler;
        theThread = new Thread(HandleUntilClosed) { Name = name, IsBackground = true };
        theThread.Start();
    }

    public void Add(T item)
    {
        Interlocked.Increment(ref theAddsUnderWay);
        try
        {
            ObjectDisposedException.ThrowIf(isClosed, this);
            theItems.Enqueue(item);
        }
        finally
        {
            Interlocked.Decrement(ref theAddsUnderWay);
        }

        // Both this and the sleeper read after a full fence, so one of them always sees the other.
        if (Interlocked.CompareExchange(ref isSleeping, 0, 0) == 1)
            Wake();
    }

    /// <summary>Returns once everything added has been handled.</summary>
    public void Dispose()
    {
        isClosed = true;
        Interlocked.MemoryBarrier();
        // An item that got past the check before the close is still handled.
        SpinWait.SpinUntil(() => Volatile.Read(ref theAddsUnderWay) == 0);
        // Only now may the thread stop at an empty queue: before, an add that got past the check may not have enqueued yet.
        isDrained = true;
        Wake();
        theThread.Join();
    }

    private void Wake()
    {
        lock (theBell)
            Monitor.Pulse(theBell);
    }

    private void HandleUntilClosed()
    {
        while (true)
        {
            var batch = new List<T>();
            while (batch.Count < theMaxBatch && theItems.TryDequeue(out var item))
                batch.Add(item);
            if (batch.Count > 0)
            {
                theHandler(batch);
                continue;
            }

            if (isDrained && theItems.IsEmpty)
                return;
            lock (theBell)
            {
                Interlocked.Exchange(ref isSleeping, 1);
                if (theItems.IsEmpty && !isDrained)
                    Monitor.Wait(theBell);
                Interlocked.Exchange(ref isSleeping, 0);
            }
        }
    }
}
