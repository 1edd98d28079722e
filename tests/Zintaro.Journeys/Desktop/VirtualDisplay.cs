using System.Buffers.Binary;
using System.Diagnostics;

namespace Zintaro.Journeys;

/// <summary>An X server of the test's own, with the game's window at 540 x 960. Points are in the world's units.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private const int Height = 1130;
    private const int WindowTop = (Height - 960) / 2;

    private readonly Process theServer;
    private readonly string theFramebuffer;

    public VirtualDisplay(TempFolder folder)
    {
        string[] arguments =
            ["-displayfd", "1", "-screen", "0", $"540x{Height}x24", "-fbdir", folder.Root, "-nolisten", "tcp", "-noreset"];
        theServer = new Process { StartInfo = new("Xvfb", arguments) { RedirectStandardOutput = true } };
        theServer.Start();
        Name = ":" + theServer.StandardOutput.ReadLine();
        theFramebuffer = folder.Combine("Xvfb_screen0");
    }

    /// <summary>Why tests that need a display can't run here, or null. On the build server they always run.</summary>
    public static string? SkipReason =>
        Environment.GetEnvironmentVariable("CI") == "true"
        || (OperatingSystem.IsLinux() && IsInstalled("Xvfb") && IsInstalled("xdotool"))
            ? null
            : "Needs Linux with Xvfb and xdotool.";

    public string Name { get; }

    public void Click(Vector2 point) => MoveAnd(point, "click", "1");

    public void Press(Vector2 point) => MoveAnd(point, "mousedown", "1");

    public void Move(Vector2 point) => MoveAnd(point);

    public void Release(Vector2 point) => MoveAnd(point, "mouseup", "1");

    /// <summary>Reads the screen, which Xvfb keeps in a file in the XWD format.</summary>
    public SKColor ColorAt(Vector2 point)
    {
        var (x, y) = ToPixel(point);
        var dump = File.ReadAllBytes(theFramebuffer);
        var (headerSize, bytesPerLine, colorCount) = (Field(0), Field(12), Field(19));
        var pixel = headerSize + colorCount * 12 + y * bytesPerLine + x * 4;
        return new SKColor(dump[pixel + 2], dump[pixel + 1], dump[pixel]);

        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(index * 4));
    }

    public void Dispose()
    {
        // Asked politely, it clears its socket away.
        Process.Start("sh", ["-c", $"kill {theServer.Id}"]).Dispose();
        theServer.WaitForExit();
        theServer.Dispose();
    }

    private void MoveAnd(Vector2 point, params string[] command)
    {
        var (x, y) = ToPixel(point);
        string[] arguments = ["mousemove", $"{x}", $"{y}", .. command];
        var start = new ProcessStartInfo("xdotool", arguments) { Environment = { ["DISPLAY"] = Name } };
        using var xdotool = Process.Start(start);
        xdotool?.WaitForExit();
    }

    private static (int X, int Y) ToPixel(Vector2 point) => ((int)point.X / 2, (int)point.Y / 2 + WindowTop);

    private static bool IsInstalled(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(folder => File.Exists(Path.Combine(folder, program)));
}

/// <summary>A theory that needs a <see cref="VirtualDisplay"/>.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute() => Skip = VirtualDisplay.SkipReason;
}

/// <summary>A fact that needs a <see cref="VirtualDisplay"/>.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute() => Skip = VirtualDisplay.SkipReason;
}
