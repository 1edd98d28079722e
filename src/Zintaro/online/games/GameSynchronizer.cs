using Zintaro.Cloud;

namespace Tavrin;

/// <summary>Fetches the games that changed whenever the user's change signal moves, with a pause between fetches.</summary>
public sealed class GameSynchronizer : IDisposable
{
    public const int TimeBetweenSyncsInMs = 10_000;
    public const int RefreshIntervalInMs = 30_000;

    private readonly IGameSynchronizer theHandler;
    private readonly CloudClient theCloud = FirebaseManager.Shared.Cloud;
    private bool theIsSyncing;
    private bool theIsDisposed;
    private bool theValueChangedDuringSync;
    private TaskCompletionSource? theRefreshTcs;
    private CancellationTokenSource? theSyncWaitCts;
    private long theLastRefreshTime;

    public GameSynchronizer(IGameSynchronizer handler)
    {
        theHandler = handler;
        theCloud.Connected += CatchUp;
        theCloud.Disconnected += OnDisconnected;
        CatchUp();
        Synchronizer.Shared.OnOverviewChanged.AddListener(OnOverviewValueChanged);
    }

    private static long NowInMs => Device.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    public void Dispose()
    {
        theIsDisposed = true;
        theCloud.Connected -= CatchUp;
        theCloud.Disconnected -= OnDisconnected;
        Synchronizer.Shared.OnOverviewChanged.RemoveListener(OnOverviewValueChanged);
        theSyncWaitCts?.Cancel();
    }

    /// <summary>Syncs now, or once more after the running sync and its pause.</summary>
    public void RequestSync()
    {
        theHandler.IsBehind = theValueChangedDuringSync = true;
        Sync().Forget();
    }

    /// <summary>Replaces the list by a full fetch, unless that was done a moment ago.</summary>
    public async Task Refresh()
    {
        if (theRefreshTcs is not null || NowInMs - theLastRefreshTime < RefreshIntervalInMs)
            return;

        var refresh = theRefreshTcs = new TaskCompletionSource();
        theSyncWaitCts?.Cancel();
        Sync().Forget();
        await refresh.Task;
    }

    private void OnOverviewValueChanged()
    {
        Log.Info("[test] OnOverviewValueChanged");
        RequestSync();
    }

    // A signal is raised only once, so one whose fetch failed or was cut short by closing the game is made up for here.
    private void CatchUp()
    {
        if (theHandler.IsBehind)
            RequestSync();
    }

    private void OnDisconnected() => theHandler.IsBehind = true;

    private async Task Sync()
    {
        if (theIsSyncing)
            return;

        theIsSyncing = true;
        try
        {
            while (!theIsDisposed && (theValueChangedDuringSync || theRefreshTcs is not null))
            {
                theValueChangedDuringSync = false;
                await Fetch(theRefreshTcs is null ? theHandler.GetLatestGameTimestamp() : 0);
                FinishRefresh();
                await Pause();
            }
        }
        finally
        {
            theIsSyncing = false;
            FinishRefresh();
        }
    }

    private async Task Fetch(long fromTimeInMs)
    {
        // The answer knows nothing of a game that is created or left while the query is under way, and must undo neither.
        var listedBefore = theHandler.GameIds.ToList();
        var games = await FirebaseManager.Shared.Firestore.GetOverview(fromTimeInMs);
        if (theIsDisposed)
            return;

        if (games is null)
        {
            theHandler.IsBehind = true;
            theValueChangedDuringSync |= theCloud.IsConnected;
            return;
        }

        foreach (var gameId in listedBefore.Except(theHandler.GameIds))
            games.Remove(gameId);
        if (fromTimeInMs == 0)
            theHandler.ClearGameList(listedBefore.Where(gameId => !games.ContainsKey(gameId)));
        theHandler.ProcessGameList(games);
        theHandler.IsBehind = theValueChangedDuringSync;
    }

    private void FinishRefresh()
    {
        if (theRefreshTcs is not { } refresh)
            return;

        (theRefreshTcs, theLastRefreshTime) = (null, NowInMs);
        refresh.SetResult();
    }

    private async Task Pause()
    {
        using var pause = theSyncWaitCts = new CancellationTokenSource();
        await Task.Delay(TimeSpan.FromMilliseconds(TimeBetweenSyncsInMs), Device.Clock, pause.Token)
            .ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
        theSyncWaitCts = null;
    }
}
