/*
 * Carries one turn from its opening to its upload. Initialize ties the controller to the view and
 * the board's input; the OnGameDid callbacks then lead over the bonus and the new tiles to
 * PrepareSolver, and StartTurn sets the clock going. From then on IsStarted gates tracing and the
 * clock, while played words change theTurnData and the solver together. The clock and the word
 * count both end the turn through FinishTurn, which commits before it uploads.
 */
using Tavrin.Solver;

namespace Tavrin;

/// <summary>Runs one turn: its opening, the clock, the words that are traced and taken back, and its end.</summary>
public partial class GameController(BaseGameData gameData, Game gameView, GameScreen gameScreenView)
    : Component, Game.IGameListener
{
    protected readonly BaseGameData theGameData = gameData;
    protected readonly Game theGameView = gameView;
    protected readonly GameScreen theGameScreenView = gameScreenView;
    protected readonly TurnData theTurnData = gameData.CreateTurnData();
    /// <summary>
    /// Takes its size from the view's board, so BoardContainer must exist before the controller is
    /// constructed.
    /// </summary>
    protected readonly BoardSolver theSolver = new(gameView.BoardContainer.Columns, gameView.BoardContainer.Rows);

    /// <summary>
    /// Server time in milliseconds at which the pause began; null while the turn is not paused.
    /// </summary>
    private long? thePauseTime;
    /// <summary>
    /// A moment on the scale of Time.RealTime, in seconds. Pauses push it back.
    /// </summary>
    private double theTurnEndTime;

    public enum FinishReason
    {
        TimeUp = 0,
        NoMoreWords = 1,
        EndedByPlayer = 2,
        /// <summary>
        /// Chosen over NoMoreWords when no word is left and the tiles played are no fewer than the
        /// board's cells.
        /// </summary>
        BoardCompleted = 3,
    }

    /// <summary>The clock runs and the board answers.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>In seconds.</summary>
    protected virtual int TurnDuration => GameSettings.TurnTimeInSecs;

    /// <summary>Starts to load the dictionary, which has until the tiles are in.</summary>
    public void Initialize()
    {
        theGameView.Initialize(this);
        ListenTo(theGameView.BoardContainer);
        if (theTurnData.IsYourTurn)
            theSolver.Initialize(theGameData.DictionaryId);

        TrackTurnStart();
    }

    public void InitializeTiles() => theGameView.InitTilesToBoard(theTurnData.Board.Initial);

    public void AddBonusToTilesOnBoard() => theGameView.AddBonusToTilesOnBoard(theTurnData.Board.TilesBonus);

    public void AddTilesToBoard() => theGameView.AddTilesToBoard(theTurnData.Board.TilesAdded);

    public virtual void OnGameDidInitialize()
    {
        if (!IsStillYourTurn())
            return;

        // A bonus turn takes one step more: OnGameDidAddBonus asks for the tiles afterwards.
        if (theGameData.IsBonusTurn)
            theGameScreenView.GameControllerWillAddBonus();
        else
            theGameScreenView.GameControllerWillAddTilesToBoard();
    }

    public virtual void OnGameDidAddBonus()
    {
        Log.Info("[GameController] OnGameDidAddBonus");
        if (IsStillYourTurn())
            theGameScreenView.GameControllerWillAddTilesToBoard();
    }

    public virtual void OnGameDidAddTiles()
    {
        if (IsStillYourTurn())
            PrepareSolver().Forget();
    }

    public virtual void StartTurn()
    {
        theTurnEndTime = Time.RealTime + TurnDuration;
        thePauseTime = null;
        theGameView.Timer.Run();
        // Fails if the turn has passed on; the screen is then told to abort, and clock and tracing
        // stay off.
        IsStarted = IsStillYourTurn();
    }

    public void PauseTimer(bool isPaused)
    {
        if (isPaused)
        {
            // A second pause keeps the first moment, so the time already paused is not lost.
            thePauseTime ??= ServerTime.UnixTimeInMilliseconds;
        }
        else if (thePauseTime is { } pauseTime)
        {
            // Paused at 10,000 ms and resumed at 14,500 ms, the end moves back by 4.5 seconds.
            theTurnEndTime += (ServerTime.UnixTimeInMilliseconds - pauseTime) / 1000.0;
            thePauseTime = null;
        }
    }

    /// <summary>Commits and uploads the turn. Only the first call has an effect.</summary>
    public async Task FinishTurn(FinishReason reason)
    {
        Log.Info("[GameController] FinishTurn");
        if (!IsStarted)
        {
            Log.Warning("[GameController] The turn is not started.");
            return;
        }

        // Cleared before anything else: a second call stops at the check above, even during the
        // upload, and DropPath doesn't start an owed count for a turn that is over.
        IsStarted = false;
        DropPath();
        theGameView.SetTileIndexWithMostWords(-1);
        if (!IsStillYourTurn())
            return;

        if (!theGameData.EndTurn(theTurnData))
        {
            Log.Error("[GameController] Issue detected while finishing turn!");
            theGameScreenView.GameControllerAbortTurn();
            return;
        }

        theGameScreenView.GameControllerWillEndTurn();
        TrackTurnFinish();
        var uploadSuccess = await theGameData.UploadAndSendNotification();
        // The upload can outlast this component. A failed one still ends the turn on screen, with
        // uploadSuccess telling the difference.
        if (!IsDestroyed)
            theGameScreenView.GameControllerEndTurn(theTurnData.Match, theTurnData.TurnInMatch, reason, uploadSuccess);
    }

    /// <summary>Closes the turn: the game is no longer the active one.</summary>
    public void Dispose() => GameDataManager.Shared.SetAsActive(null);

    protected override void Update() => UpdateClock();

    protected virtual void TrackTurnStart() => FirebaseManager.Shared.Analytics.Track(
        Analytics.TURN_STARTED, ("dict", WordList.Shared.EnumToKey(theGameData.DictionaryId)));

    /// <summary>
    /// Sends one count for each word length, both limits included, hence the + 1: limits of 3 and 5
    /// would give words_3, words_4 and words_5. A length without words is sent as 0.
    /// </summary>
    protected virtual void TrackTurnFinish() => FirebaseManager.Shared.Analytics.Track(Analytics.TURN_FINISHED,
    [
        .. Enumerable.Range(BoardSolver.MinWordLength, BoardSolver.MaxWordLength - BoardSolver.MinWordLength + 1)
            .Select(length => ($"words_{length}", (JsonNode?)theTurnData.Words.Count(word => word.Indices.Count == length))),
    ]);

    private void UpdateClock()
    {
        if (!IsStarted || thePauseTime is not null)
            return;

        // Cut off at zero, so that the comparison below is met exactly however late the frame
        // comes.
        var timeLeft = (float)Math.Max(0, theTurnEndTime - Time.RealTime);
        theGameScreenView.GameControllerUpdateTimer(timeLeft, TurnDuration);
        if (timeLeft == 0)
            FinishTurn(FinishReason.TimeUp).Forget();
    }

    private async Task PrepareSolver()
    {
        theGameView.SetTileData(theTurnData.Board.Current);
        await theSolver.WaitUntilReady();
        if (IsDestroyed)
            return;

        // Only now is the dictionary ready, and the component may have been destroyed during the
        // wait.
        theSolver.SetBoard(theTurnData.Board.Current);
        theGameScreenView.GameControllerWillStartTurn();
        // Comes after the screen's call, so that the start doesn't wait for the count.
        await CheckForPossibleWords();
    }

    /// <summary>Another device may have moved the game on meanwhile. The turn is then left, as nothing can come of it.</summary>
    private bool IsStillYourTurn()
    {
        // More than a query: a negative answer has already told the screen to abort, so callers
        // just return.
        if (theGameData.IsYourCurrentTurn)
            return true;

        Log.Warning("[GameController] It's not your turn (anymore).");
        theGameScreenView.GameControllerAbortTurn();
        return false;
    }
}
