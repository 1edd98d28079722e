using Microsoft.Extensions.Time.Testing;

namespace Zintaro.Stage.Tests;

/// <summary>An empty stage with a clock to move and a pointer to use. An error that a test doesn't take out fails it.</summary>
public abstract class StageRig : IDisposable
{
    protected StageRig()
    {
        Log.Written += Record;
        Restart();
    }

    protected FakeTimeProvider Clock { get; } = new();

    protected List<string> Errors { get; } = [];

    public void Dispose()
    {
        World.Stop();
        Log.Written -= Record;
        GC.SuppressFinalize(this);
        Assert.Empty(Errors);
    }

    protected void Restart(params Scene[] scenes)
    {
        World.Start(new HeadlessDevice { Clock = Clock }, scenes);
        World.Resize(1080, 1920);
    }

    protected void Play(double seconds = 0.02)
    {
        for (var frame = 0; frame < Math.Round(seconds * 50); frame++)
        {
            Clock.Advance(TimeSpan.FromMilliseconds(20));
            World.Step();
        }
    }

    protected void Send(params InputEvent[] inputs)
    {
        foreach (var input in inputs)
        {
            Input.Send(input);
            Play();
        }
    }

    protected void Click(float x, float y) => Send(new PointerDown(new(x, y)), new PointerUp(new(x, y)));

    /// <summary>A drag that rests before it lets go, so that nothing is flung.</summary>
    protected void Drag(Vector2 from, Vector2 by)
    {
        Send(new PointerDown(from), new PointerMove(from + by / 2), new PointerMove(from + by));
        Play(0.3);
        Send(new PointerUp(from + by));
    }

    private void Record(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
            Errors.Add(message);
    }
}
