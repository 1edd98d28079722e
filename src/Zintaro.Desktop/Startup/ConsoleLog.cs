namespace Zintaro.Desktop;

/// <summary>Shows the log on the standard error stream.</summary>
internal static class ConsoleLog
{
    public static void Attach(bool alwaysOn) => Log.Written += (level, message) =>
    {
        if (alwaysOn || (Log.OutputEnabled && level != LogLevel.Info))
            Console.Error.WriteLine(level == LogLevel.Info ? message : $"{level}: {message}");
    };
}
