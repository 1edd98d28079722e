using System.Net.Sockets;
using Zintaro.Server;

namespace Zintaro.Desktop;

/// <summary>Hosts this computer's server when nobody else does. The port decides between windows that try at once.</summary>
internal sealed class LocalServer : IAsyncDisposable
{
    private static readonly TimeSpan theLookInterval = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan theAnswerPatience = TimeSpan.FromMilliseconds(250);

    private readonly CancellationTokenSource theLifetime = new();
    private readonly Task<GameServer?> theHosting;
    private string? theLastFailure;

    public LocalServer(Uri address, string dataFolder) => theHosting = Task.Run(() => HostWhenNeeded(address, dataFolder));

    public async ValueTask DisposeAsync()
    {
        await theLifetime.CancelAsync();
        if (await theHosting is { } server)
            await server.DisposeAsync();
    }

    private static async Task<bool> IsAnswering(Uri address)
    {
        using var patience = new CancellationTokenSource(theAnswerPatience);
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        var connecting = socket.ConnectAsync(address.Host, address.Port, patience.Token).AsTask();
        await connecting.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        return connecting.IsCompletedSuccessfully;
    }

    private async Task<GameServer?> TryHost(Uri address, string dataFolder)
    {
        try
        {
            return await GameServer.TryStart(new ServerOptions
            {
                Urls = address.GetLeftPart(UriPartial.Authority),
                DataFolder = PrivateFiles.CreateFolder(dataFolder, "server"),
                HandsMailToLocalDevices = true,
            });
        }
        catch (Exception exception)
        {
            // The game carries on as it does without a network, and the next try is a second away.
            if (exception.Message != theLastFailure)
                Log.Error($"[LocalServer] Could not start: {exception.Message}");
            theLastFailure = exception.Message;
            return null;
        }
    }

    private async Task<GameServer?> HostWhenNeeded(Uri address, string dataFolder)
    {
        while (!theLifetime.IsCancellationRequested)
        {
            if (!await IsAnswering(address) && await TryHost(address, dataFolder) is { } server)
            {
                Log.Info($"[LocalServer] Hosting {address}");
                return server;
            }

            await Task.Delay(theLookInterval, theLifetime.Token).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }

        return null;
    }
}
