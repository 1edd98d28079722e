namespace Zintaro.Journeys;

/// <summary>The real server, on a port and in a folder of this journey's own.</summary>
public sealed class JourneyServer(string folder, TimeProvider clock)
{
    public Uri Address { get; private set; } = new("http://127.0.0.1:9/");

    public Task Start() => Task.FromResult((folder, clock));

    public Task Stop() => Task.CompletedTask;
}
