/*
 * Turns typing into a delayed search and a chosen player into a challenge. SearchAfter cancels the
 * search before it, waits, and lets FindName fill the list. A choice comes back from the profile
 * popup through OnSearchResultClick, which stores the user's id and broadcasts GameNewVersus.
 * CreateVersusMatch reads that id, so it has to run after a choice.
 */
namespace Tavrin;

/// <summary>Looks players up by name while one types, and starts a game against the one who is chosen.</summary>
public sealed partial class SearchScreen : UIScreen, ISearchResultHandler
{
    private const int ShortestName = 2;
    private const int TypingPauseInMs = 1000;

    private string? theSelectedUserId;
    private CancellationTokenSource? theCancelToken;

    public void OnInputNameChanged() => SearchAfter(TypingPauseInMs).Forget();

    public void CancelSearch()
    {
        SearchIndicator.Active = false;
        theCancelToken?.Cancel();
        theCancelToken?.Dispose();
        // Cancelling a disposed source throws, so the field is cleared to let this method run
        // again with no search going on.
        theCancelToken = null;
    }

    public void UpdateUI()
    {
        SearchResultContainer.RemoveChildren();
        ShowResultsOr("search_info");
    }

    public async Task FindName(string playerName)
    {
        var results = await FirebaseManager.Shared.Database.SearchName(playerName);
        SearchResultContainer.RemoveChildren();
        if (!IsLive)
            return;
        foreach (var result in results)
            SearchResultContainer.Add(SearchResultTemplate()).Initialize(result, this);
        ShowResultsOr("search_no_results");
    }

    public void OnSearchResultClick(string userId)
    {
        // Stored before the broadcast, because CreateVersusMatch reads it.
        theSelectedUserId = userId;
        StateMachine.Broadcast(FSMEventName.GameNewVersus);
    }

    public async Task CreateVersusMatch(StateMachine stateMachine)
    {
        if (GameCreation.CheckLimit())
            GameCreation.Report(await GameCreation.Challenge(theSelectedUserId, "search"), stateMachine);
    }

    protected override void OnUIScreenShowStart()
    {
        base.OnUIScreenShowStart();
        InputName.Text = "";
        UpdateUI();
    }

    protected override void OnUIScreenShowFinished()
    {
        base.OnUIScreenShowFinished();
        InputName.Input.Focus();
    }

    protected override void OnUIScreenHideStart()
    {
        base.OnUIScreenHideStart();
        CancelSearch();
    }

    protected override void OnDestroy() => CancelSearch();

    private async Task SearchAfter(int delayInMs)
    {
        CancelSearch();
        var playerName = InputName.Text;
        // Fewer than two characters bring back the opening hint without a pause; the search before
        // has already been cancelled.
        if (playerName.Length < ShortestName)
        {
            UpdateUI();
            return;
        }

        // Each run keeps its own token, because a later keystroke replaces the field during the
        // wait.
        var cancelled = (theCancelToken = new CancellationTokenSource()).Token;
        (SearchIndicator.Active, SearchResultInfo.Active, SearchResultContainer.Active) = (true, false, false);
        // A cancelled delay ends early without throwing, and the check below then drops the run.
        // Typing "an" and, 400 ms later, "ann" searches only for "ann", 1000 ms after the last
        // key.
        await Task.Delay(TimeSpan.FromMilliseconds(delayInMs), Device.Clock, cancelled)
            .ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
        if (!cancelled.IsCancellationRequested)
            await FindName(playerName);
    }

    private void ShowResultsOr(string infoKey)
    {
        // Goes by the rows now in the container, so callers must empty and fill it first.
        var hasResults = SearchResultContainer.HasChildren();
        (SearchIndicator.Active, SearchResultInfo.Active, SearchResultContainer.Active) = (false, !hasResults, hasResults);
        SearchResultInfoLabel.Text = infoKey.Localized();
    }
}
