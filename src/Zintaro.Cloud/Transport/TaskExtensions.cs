namespace Zintaro.Cloud;

/// <summary>For the few sends whose failure nobody can act on.</summary>
internal static class TaskExtensions
{
    public static void IgnoreFailure(this Task task) =>
        task.ContinueWith(failed => failed.Exception, CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted,
            TaskScheduler.Default);
}
