using System.Net.Sockets;
using Zintaro.Server;

namespace Zintaro.Desktop;

/// <summary>
/// Hosts this computer's server when nobody else does. The port decides between windows that try at once. A window whose
/// player belongs to a server that keeps its data elsewhere, such as another user's, waits for that one to come back.
/// </summary>
internal sealed class LocalServer : IAsyncDisposable
{
    private static readonly TimeSpan theLookInterval = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan theAnswerPatience = TimeSpan.FromMilliseconds(250);

    private readonly CancellationTokenSource theLifetime = new();
    private readonly Task<GameServer?> theHosting;
    private readonly Func<string?> theExpectedServer;
    private string? theLastFailure;
    private bool theHasToldOfWaiting;

    /// <param name="expectedServer">The identity of the server that holds the signed-in player, or null.</param>
    public LocalServer(Uri address, string dataFolder, Func<string?> expectedServer)
    {
        theExpectedServer = expectedServer;
        theHosting = Task.Run(() => HostWhenNeeded(address, Path.Combine(dataFolder, "server")));
    }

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

    private async Task<GameServer?> TryHost(Uri address, string serverFolder)
    {
        try
        {
            return await GameServer.TryStart(new ServerOptions
            {
                Urls = address.GetLeftPart(UriPartial.Authority),
                DataFolder = PrivateFiles.CreateFolder(serverFolder),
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

    private bool HoldsExpectedData(string serverFolder)
    {
        if (theExpectedServer() is not { } expected || expected == GameServer.IdentityOf(serverFolder))
            return true;
        if (!theHasToldOfWaiting)
            Log.Info("[LocalServer] The player's server keeps its data elsewhere; waiting for it");
        theHasToldOfWaiting = true;
        return false;
    }

    private async Task<GameServer?> HostWhenNeeded(Uri address, string serverFolder)
    {
        while (!theLifetime.IsCancellationRequested)
        {
            var mayHost = !await IsAnswering(address) && HoldsExpectedData(serverFolder);
            if (mayHost && await TryHost(address, serverFolder) is { } server)
            {
                Log.Info($"[LocalServer] Hosting {address}");
                return server;
            }

            await Task.Delay(theLookInterval, theLifetime.Token).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }

        return null;
    }
}
