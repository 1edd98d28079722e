using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Zintaro.Journeys;

/// <summary>The desktop program in a process of its own.</summary>
internal sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan thePatience = TimeSpan.FromSeconds(60);

    private readonly ConcurrentQueue<string> theOutput = new();
    private readonly Process theProcess = new();

    public GameProcess(Dictionary<string, string?> environment, params string[] arguments)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Zintaro.Desktop.dll");
        theProcess.StartInfo = new ProcessStartInfo("dotnet", [program, .. arguments]) { RedirectStandardError = true };
        foreach (var (name, value) in environment)
            theProcess.StartInfo.Environment[name] = value;
        theProcess.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { } text)
                theOutput.Enqueue(text);
        };
        theProcess.Start();
        theProcess.BeginErrorReadLine();
    }

    /// <summary>The lines of its standard error stream, where the log goes too.</summary>
    public string[] Output => [.. theOutput];

    /// <summary>A computer with no display and no sound, and with its own data folder and server port.</summary>
    public static Dictionary<string, string?> Computer(TempFolder folder) => new()
    {
        ["XDG_DATA_HOME"] = folder.Root,
        ["ZINTARO_PORT"] = Ports.Take().ToString(CultureInfo.InvariantCulture),
        ["DISPLAY"] = null,
        ["WAYLAND_DISPLAY"] = null,
        ["SDL_AUDIO_DRIVER"] = "dummy",
        ["LANG"] = "en_GB.UTF-8",
        ["LANGUAGE"] = null,
    };

    public bool HasLogged(string fragment) => theOutput.Any(line => line.Contains(fragment, StringComparison.Ordinal));

    public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(50))
        {
            if (theProcess.HasExited || waited.Elapsed > thePatience)
                Assert.Fail($"Waited in vain for {what}. Output:\n{string.Join('\n', Output)}");
        }
    }

    public async Task<int> ExitCode()
    {
        await theProcess.WaitForExitAsync().WaitAsync(thePatience);
        return theProcess.ExitCode;
    }

    /// <summary>Asks it to end, as the system does when the user logs out.</summary>
    public Task<int> Terminate()
    {
        Process.Start("sh", ["-c", $"kill {theProcess.Id}"]).Dispose();
        return ExitCode();
    }

    /// <summary>Kills it.</summary>
    public void Dispose()
    {
        theProcess.Kill();
        theProcess.WaitForExit();
        theProcess.Dispose();
    }
}
