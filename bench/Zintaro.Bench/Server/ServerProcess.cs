using System.Diagnostics;

namespace Zintaro.Bench;

/// <summary>The server's own program on loopback, without rate limits, as a child process. Disposing kills it.</summary>
internal sealed class ServerProcess(Process process, Uri address) : IAsyncDisposable
{
    private const string Greeting = "Serving at ";

    public Uri Address => address;

    public double PeakMemoryInMb
    {
        get
        {
            process.Refresh();
            return Math.Max(process.PeakWorkingSet64, process.WorkingSet64) / (1024.0 * 1024.0);
        }
    }

    /// <summary>With a limit of open files, the process gets no more than that, however far it tries to raise it.</summary>
    public static async Task<ServerProcess> Start(string dataFolder, int port = 0, int? descriptorLimit = null)
    {
        string[] arguments = ["--urls", $"http://127.0.0.1:{port}", "--data", dataFolder];
        var process = descriptorLimit is { } limit ? LaunchLimited(limit, arguments) : Launch(arguments);
        while (await process.StandardOutput.ReadLineAsync() is { } line)
        {
            if (!line.StartsWith(Greeting, StringComparison.Ordinal))
                continue;
            _ = process.StandardOutput.BaseStream.CopyToAsync(Console.OpenStandardError());
            return new ServerProcess(process, new Uri(line[Greeting.Length..]));
        }

        process.Dispose();
        throw new IOException("The server did not start.");
    }

    public static Process Launch(params string[] arguments) => Run("dotnet", [ServerProgram, .. arguments]);

    public async ValueTask DisposeAsync()
    {
        process.Kill();
        await process.WaitForExitAsync();
        process.Dispose();
    }

    private static string ServerProgram => Path.Combine(AppContext.BaseDirectory, "Zintaro.Server.dll");

    private static Process LaunchLimited(int descriptorLimit, string[] arguments) =>
        Run("sh", ["-c", $"ulimit -n {descriptorLimit} && exec dotnet \"$@\"", "sh", ServerProgram, .. arguments]);

    private static Process Run(string program, IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            Environment = { ["Limits__IsEnabled"] = "false", ["Logging__LogLevel__Default"] = "Warning" },
        };
        // The server runs with its own runtime settings, not with those of the players' process.
        foreach (var name in PlayersProcess.Settings.Keys)
            start.Environment.Remove(name);
        return Process.Start(start) ?? throw new IOException("The server did not start.");
    }
}
