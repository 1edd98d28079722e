using System.Runtime;
using System.Runtime.InteropServices;

namespace Zintaro.Desktop;

/// <summary>The running program: a profile, a window, and the game in it.</summary>
public sealed class DesktopApp : IAsyncDisposable
{
    private readonly Profile theProfile;
    private readonly DesktopWindow theWindow;
    private readonly DesktopDevice theDevice;
    private readonly LocalServer? theServer;

    public DesktopApp(LaunchOptions options)
    {
        ConsoleLog.Attach(options.KeepsLog);
        theProfile = Profile.Open(options.DataFolder, options.Profile, options.ServerAddress);

        // The runtime notes what each start compiles, and at the next does that ahead on another core.
        ProfileOptimization.SetProfileRoot(theProfile.Folder);
        ProfileOptimization.StartProfile("startup.jit");

        var title = options.Profile == LaunchOptions.DefaultProfile ? "Zintaro" : $"Zintaro ({options.Profile})";
        theWindow = new DesktopWindow(title, options.WindowSize);
        theDevice = new DesktopDevice(options, theProfile, theWindow);
        Loop = new FrameLoop(theWindow, new InputTranslator(theWindow, theDevice.Gallery));
        theServer = options.Server is null
            ? new LocalServer(options.ServerAddress, options.DataFolder, () => theProfile.ServerIdentity)
            : null;
    }

    public FrameLoop Loop { get; }

    /// <summary>Plays until the window is closed. Call it on the process's first thread, as some systems insist.</summary>
    public void Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitOnSignal);
        using var termination = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitOnSignal);
        Tavrin.App.Start(theDevice);
        Loop.RunFrame();
        theDevice.OpenAudio();
        Loop.Run();

        theWindow.Hide();
        World.SetPaused(true);
        World.Stop();
    }

    public async ValueTask DisposeAsync()
    {
        theProfile.Dispose();
        theWindow.Dispose();
        if (theServer is not null)
            await theServer.DisposeAsync();
    }

    private void QuitOnSignal(PosixSignalContext signal)
    {
        signal.Cancel = true;
        Loop.Quit();
    }
}
