using Microsoft.Extensions.Time.Testing;

namespace Zintaro.Tests;

/// <summary>The base of tests that need an empty stage on a fresh device, with a clock to move and a log to read.</summary>
public abstract class StageTest : IDisposable
{
    private readonly List<(LogLevel Level, string Message)> theLog = [];

    protected StageTest()
    {
        Log.Written += Record;
        World.Start(new HeadlessDevice { Clock = Clock });
    }

    protected FakeTimeProvider Clock { get; } = new();

    public void Dispose()
    {
        World.Stop();
        Log.Written -= Record;
        GC.SuppressFinalize(this);
    }

    protected string[] Logged(LogLevel level)
    {
        lock (theLog)
            return [.. theLog.Where(line => line.Level == level).Select(line => line.Message)];
    }

    /// <summary>Steps the stage through so much time, fifty frames a second.</summary>
    protected void Play(double seconds)
    {
        for (var frame = 0; frame < seconds * 50; frame++)
        {
            Clock.Advance(TimeSpan.FromMilliseconds(20));
            World.Step();
        }
    }

    /// <summary>Steps the stage, with the clock standing still, until work on other threads has come back.</summary>
    protected static T Await<T>(Task<T> task)
    {
        Await((Task)task);
        return task.Result;
    }

    protected static void Await(Task task)
    {
        Assert.True(SpinWait.SpinUntil(() => { World.Step(); return task.IsCompleted; }, TimeSpan.FromSeconds(30)));
        task.GetAwaiter().GetResult();
    }

    private void Record(LogLevel level, string message)
    {
        lock (theLog)
            theLog.Add((level, message));
    }
}
