using System.Diagnostics;
using System.Reflection;

namespace Zintaro.Bench;

/// <summary>
/// The players of the server benchmark run in a process of their own: this same program started again, with the collector
/// that servers use. Their thousands of clients make one heap such as no real device has, each of which collects only its
/// own; under the default collector the whole crowd stood still for about 20 ms, six times a second, and every signal
/// that came meanwhile was counted as late as that.
/// </summary>
internal static class PlayersProcess
{
    private const string Marker = "ZINTARO_BENCH_PLAYERS";

    /// <summary>What the players' process is started with, none of which the server it starts inherits.</summary>
    public static readonly IReadOnlyDictionary<string, string> Settings = new Dictionary<string, string>
    {
        [Marker] = "1",
        ["DOTNET_gcServer"] = "1",
        ["DOTNET_GCHeapCount"] = "4",
        // Idle workers would spin on the cores that the server shares with them, which no real device takes from it.
        ["DOTNET_ThreadPool_UnfairSemaphoreSpinLimit"] = "0",
    };

    public static bool IsThisOne => Environment.GetEnvironmentVariable(Marker) == "1";

    /// <summary>Runs the same command in the players' process, which shares this one's console, and returns its exit code.</summary>
    public static async Task<int> Run(CancellationToken cancel)
    {
        var arguments = Environment.GetCommandLineArgs().Skip(1);
        var program = Environment.ProcessPath ?? throw new InvalidOperationException("This program's path is unknown.");
        // Started as `dotnet Zintaro.Bench.dll`, the runtime needs the program's own file named again.
        if (Path.GetFileNameWithoutExtension(program) == "dotnet")
            arguments = arguments.Prepend(Assembly.GetEntryAssembly()!.Location);

        var start = new ProcessStartInfo(program, arguments);
        foreach (var (name, value) in Settings)
            start.Environment[name] = value;
        using var players = Process.Start(start) ?? throw new IOException("The players did not start.");
        try
        {
            await players.WaitForExitAsync(cancel);
        }
        catch (OperationCanceledException)
        {
            players.Kill(entireProcessTree: true);
            throw;
        }

        return players.ExitCode;
    }
}
