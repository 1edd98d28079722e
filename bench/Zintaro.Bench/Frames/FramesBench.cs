/*
 * Starts the real game on an empty data folder, waits for its first frame, then plays the
 * scenarios one after another and prints their figures. Run blocks in the app's loop; the first
 * frame posts Play to the main thread, and Play quits the loop when it ends or fails, which lets
 * Run go on and await the outcome. The scenarios share one running game, so their order matters.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using SkiaSharp;
using Zintaro.Desktop;
using Zintaro.Stage;

namespace Zintaro.Bench;

/// <summary>Plays the game in the real window, from a first start, and times its frames.</summary>
internal static class FramesBench
{
    /// <summary>Each goes on where the one before it has left the game, and reports its own figures.</summary>
    private static readonly Func<FrameProbe, Task>[] theScenarios = [PopupScenario.Play, LobbyScenario.Play, TurnScenario.Play];

    public static Command Command()
    {
        var command = new Command("frames", "Frame times and memory of the real window at 540 x 960.");
        command.SetAction((_, _) => Run());
        return command;
    }

    private static async Task<int> Run()
    {
        var folder = Directory.CreateTempSubdirectory("zintaro-bench-");
        try
        {
            var options = new LaunchOptions
            {
                DataFolder = folder.FullName,
                LocalPort = FreePort(),
                WindowSize = new SKSizeI(540, 960),
            };
            await using var app = new DesktopApp(options);
            Log.Written += (level, message) =>
            {
                if (level == LogLevel.Error)
                    Console.Error.WriteLine(message);
            };
            Task? playing = null;
            app.Loop.FrameShown += OnFirstFrame;
            app.Run();
            // Play quits the loop itself, so a task that is missing or unfinished here means that
            // the loop ended before the scenarios did.
            if (playing is not { IsCompleted: true })
                return Fail("The window was closed.");
            // Rethrows what a scenario threw; a time-out then becomes a message and exit code 1.
            await playing;
            return 0;

            void OnFirstFrame(TimeSpan took)
            {
                app.Loop.FrameShown -= OnFirstFrame;
                Report.Figure("first_frame_ms", (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds);
                World.MainThread.Post(() => playing = Play(app.Loop));
            }
        }
        catch (Exception exception) when (exception is StartupException or TimeoutException)
        {
            return Fail(exception.Message);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static async Task Play(FrameLoop loop)
    {
        try
        {
            var probe = new FrameProbe(loop);
            foreach (var scenario in theScenarios)
                await scenario(probe);
            // The peak covers the whole process so far, so it is read after the last scenario. The
            // divisor turns bytes into MiB.
            Report.Figure("rss_mb", Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0);
        }
        finally
        {
            loop.Quit();
        }
    }

    private static int Fail(string reason)
    {
        Console.Error.WriteLine(reason);
        return 1;
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose an unused port. It is read before the listener is
        // disposed, which frees it for the app.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
