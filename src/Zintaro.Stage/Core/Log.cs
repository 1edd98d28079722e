namespace Zintaro.Stage;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The log. Safe to call from any thread.</summary>
public static class Log
{
    /// <summary>Whether the game wants its log shown. Whoever listens to <see cref="Written"/> may overrule that.</summary>
    public static bool OutputEnabled { get; set; } = true;

    public static event Action<LogLevel, string>? Written;

    public static void Info(string message) => Written?.Invoke(LogLevel.Info, message);

    public static void Warning(string message) => Written?.Invoke(LogLevel.Warning, message);

    public static void Error(string message) => Written?.Invoke(LogLevel.Error, message);

    public static void Error(Exception exception) => Error(exception.ToString());

    /// <summary>Runs a handler, so that its failure is logged and its caller goes on.</summary>
    public static void Guard(Action? handler)
    {
        try
        {
            handler?.Invoke();
        }
        catch (Exception exception)
        {
            Error(exception);
        }
    }

    /// <summary>Lets a task run on with nobody waiting for it. Its failure is logged.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception exception)
        {
            Error(exception);
        }
    }
}
