using Zintaro.Server;

namespace Zintaro.Journeys;

/// <summary>The real server, on a port and in a folder of one journey's own.</summary>
public sealed class JourneyServer(string folder, TimeProvider clock)
{
    private GameServer? theServer;

    public Uri Address { get; } = new($"http://127.0.0.1:{Ports.Take()}/");

    /// <summary>The name that it gives out, which stays with its folder.</summary>
    public string? Identity => GameServer.IdentityOf(folder);

    public Administration Admin => theServer?.Admin ?? throw new InvalidOperationException("The server is not running.");

    public async Task Start() => theServer ??= await GameServer.Start(new ServerOptions
    {
        Urls = Address.GetLeftPart(UriPartial.Authority),
        DataFolder = folder,
        Clock = clock,
        Limits = RateLimits.None,
        HandsMailToLocalDevices = true,
    });

    public async Task Stop()
    {
        if (theServer is not null)
            await theServer.DisposeAsync();
        theServer = null;
    }
}
