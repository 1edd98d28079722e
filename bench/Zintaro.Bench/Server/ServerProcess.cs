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

    public static async Task<ServerProcess> Start(string dataFolder, int port = 0)
    {
        var process = Launch("--urls", $"http://127.0.0.1:{port}", "--data", dataFolder);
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

    public static Process Launch(params string[] arguments) =>
        Process.Start(new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Zintaro.Server.dll"), .. arguments])
        {
            RedirectStandardOutput = true,
            Environment = { ["Limits__IsEnabled"] = "false", ["Logging__LogLevel__Default"] = "Warning" },
        }) ?? throw new IOException("The server did not start.");

    public async ValueTask DisposeAsync()
    {
        process.Kill();
        await process.WaitForExitAsync();
        process.Dispose();
    }
}
