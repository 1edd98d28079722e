namespace Zintaro.Server.Tests;

/// <summary>The queue that the store writes and announces through: nothing added is lost or left waiting.</summary>
public sealed class SerialQueueTests
{
    /// <summary>Adds race the close; each add that was taken must be handled before the close returns.</summary>
    [Fact]
    public void Closing_while_items_are_added_handles_every_item_taken()
    {
        for (var round = 0; round < 300; round++)
        {
            var handled = 0;
            var queue = new SerialQueue<int>("test", 4, batch => handled += batch.Count);
            var taken = 0;
            using var started = new CountdownEvent(4);
            var adders = Enumerable.Range(0, 4).Select(_ => new Thread(() =>
            {
                started.Signal();
                try
                {
                    while (true)
                    {
                        queue.Add(0);
                        Interlocked.Increment(ref taken);
                    }
                }
                catch (ObjectDisposedException)
                {
                    // Refused after the close, as it must be.
                }
            })).ToList();

            adders.ForEach(adder => adder.Start());
            started.Wait();
            Thread.Sleep(1);
            queue.Dispose();
            adders.ForEach(adder => adder.Join());
            Assert.Equal(Volatile.Read(ref taken), handled);
        }
    }

    [Fact]
    public void An_item_added_to_a_sleeping_queue_is_handled_at_once()
    {
        using var handled = new SemaphoreSlim(0);
        using var queue = new SerialQueue<int>("test", 1, _ => handled.Release());
        for (var item = 0; item < 200; item++)
        {
            // Long enough for the thread to have gone to sleep at times, so that a wake-up that is lost would show.
            if (item % 20 == 0)
                Thread.Sleep(5);
            queue.Add(item);
            Assert.True(handled.Wait(TimeSpan.FromSeconds(10)));
        }
    }
}
