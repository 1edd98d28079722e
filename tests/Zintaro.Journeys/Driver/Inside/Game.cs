/*
 * Starts, pauses, stops and photographs one player's game from inside its own load context, so the
 * statics here exist once per run. Start comes first: it hooks the log and starts the app on a
 * HeadlessDevice, the type that Device expects. Log lines flow out through two queues that the
 * caller hands in, until Stop closes them off. The other members query or drive the running World.
 */
using System.Collections.Concurrent;

namespace Zintaro.Journeys;

/// <summary>What a player's device is made of. All of it belongs to the journey and outlasts a run of the game.</summary>
internal sealed record GameSetup(
    TimeProvider Clock, string Language, Uri Server, string? Link,
    Dictionary<string, string> Preferences, Dictionary<string, string> SharedPreferences);

/// <summary>The game of one player. Only for use in lambdas that run inside it.</summary>
internal static class Game
{
    private static readonly SKImageInfo theWindow = new(540, 960);

    private static bool theIsStopped;

    public static HeadlessDevice Device => (HeadlessDevice)Stage.Device.Current;

    public static int CallsInFlight => FirebaseManager.Shared is { IsEnabled: true } hub ? hub.Cloud.CallsInFlight : 0;

    /// <summary>The result of the task that was awaited last.</summary>
    public static object? Outcome { get; set; }

    public static T Find<T>() => All<T>().First();

    /// <summary>The active objects and components of a type.</summary>
    public static IEnumerable<T> All<T>() => World.Root.Descendants<T>().Where(item => item is Component { IsLive: true });

    /// <summary>
    /// The queues and the setup's dictionaries are framework types, which GameContext passes by
    /// reference, so both sides work on the same objects.
    /// </summary>
    public static void Start(GameSetup setup, ConcurrentQueue<string> log, ConcurrentQueue<string> errors)
    {
        // Hooked up before App.Start, so that errors during startup are caught as well.
        Log.Written += (level, message) =>
        {
            if (theIsStopped)
                return;
            log.Enqueue(message);
            if (level == LogLevel.Error)
                errors.Enqueue(message);
        };
        App.Start(new HeadlessDevice
        {
            Clock = setup.Clock,
            Info = new DeviceInfo(setup.Language, "Headless", "Headless", 1 << 30, 1 << 30),
            ServerAddress = setup.Server,
            LaunchLink = setup.Link,
            Preferences = new MemoryPreferences(setup.Preferences),
            SharedPreferences = new MemoryPreferences(setup.SharedPreferences),
        });
        World.Resize(theWindow.Width, theWindow.Height);
    }

    public static void Stop()
    {
        // Set first, so that whatever World.Stop logs is dropped.
        theIsStopped = true;
        World.Stop();
    }

    public static void SetPaused(bool paused)
    {
        Device.IsInFront = !paused;
        World.SetPaused(paused);
    }

    public static T OnMainThread<T>(Func<T> work)
    {
        var outer = SynchronizationContext.Current;
        // Awaits inside the work resume through World.MainThread. The caller's context returns as
        // soon as work does, even if a task it returned is unfinished.
        SynchronizationContext.SetSynchronizationContext(World.MainThread);
        try
        {
            return work();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outer);
        }
    }

    public static byte[] TakePicture()
    {
        // Rounding keeps a float such as 539.9999 from being cut to 539 pixels.
        var size = World.Size * World.PixelsPerUnit;
        using var surface = SKSurface.Create(theWindow.WithSize((int)MathF.Round(size.X), (int)MathF.Round(size.Y)));
        World.Draw(surface);
        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 1));
        return png?.ToArray() ?? [];
    }
}
