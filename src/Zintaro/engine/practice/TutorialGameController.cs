/*
 * Adapts the base game's turn to practice: each override runs the base step first, then clears
 * inlays or sends the screen's coach an event that moves its state machine on. The demo hand lives
 * beside this, from ShowDemo until a tile is selected.
 */
namespace Tavrin;

/// <summary>The practice turn: a long clock that stops with the app, a hint to start with, and cues for the coach.</summary>
public sealed class TutorialGameController(BaseGameData gameData, Game gameView, GameScreen gameScreenView)
    : GameController(gameData, gameView, gameScreenView)
{
    private TraceDemo? theDemo;

    protected override int TurnDuration => 300;

    public override void StartTurn()
    {
        base.StartTurn();
        if (!IsStarted)
            return;

        // The app may already be paused when the turn starts, and OnPause reports only changes.
        PauseTimer(World.IsPaused);
        // Goes through the override below, so the coach is sent TutorialHintUsed before
        // TutorialStart.
        Hint();
        Tell(FSMEventName.TutorialStart);
    }

    public override void Hint()
    {
        base.Hint();
        InlayManager.Clear();
        Tell(FSMEventName.TutorialHintUsed);
    }

    public override void Undo()
    {
        base.Undo();
        InlayManager.Clear();
    }

    /// <summary>A hand traces a word on the board until the player tries.</summary>
    public void ShowDemo()
    {
        // Removes the hand of an earlier call, so that two never trace at once.
        theDemo?.Destroy();
        TileData[] board = [.. theTurnData.Board.Current.OfType<TileData>()];
        if (DemoWord.Choose(board, theSolverMaxIndex, theGameData.DictionaryId, IsWord) is not { } word)
            return;

        var tiles = word.Select(tile => theGameView.GetTile(tile.X, tile.Y)).OfType<Tile>();
        theDemo = theGameView.BoardContainer.Cells.Add(new TraceDemo([.. tiles]));
    }

    protected override void AddSelectedTile(TileData tile)
    {
        base.AddSelectedTile(tile);
        // The first tile of the player's own path ends the demo, whose OnDestroy redraws its tiles
        // from their data.
        theDemo?.Destroy();
        InlayManager.Clear();
    }

    protected override bool PlayWord()
    {
        var isPlayed = base.PlayWord();
        if (isPlayed)
            Tell(FSMEventName.TutorialPlayedWord);

        return isPlayed;
    }

    protected override void OnPause(bool paused) => PauseTimer(paused);

    protected override void TrackTurnStart() => FirebaseManager.Shared.Analytics.Track(Analytics.TUTORIAL_TURN_STARTED);

    protected override void TrackTurnFinish() => FirebaseManager.Shared.Analytics.Track(Analytics.TUTORIAL_TURN_FINISHED);

    private void Tell(string eventName) => theGameScreenView.Tutorial.SendEvent(eventName);
}
