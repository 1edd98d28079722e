/*
 * Leads one turn from the opening banners to its result. Showing the screen creates the board view
 * and a controller, and the banners then drive the controller, since each starts the next step as
 * it leaves. The controller answers through the GameController methods, which update score, clock
 * and buttons. At the end the result screens are given their data, a last banner shows, and
 * CloseGame hands over, after an advert if there is one. DropTurn clears the state of a turn both
 * before a new one and after the old.
 */
namespace Tavrin;

/// <summary>Where a turn is played. It hosts the controller and board, and leads through the opening and the end.</summary>
public sealed partial class GameScreen : UIScreen, AdManager.IInterstitialListener
{
    /// <summary>
    /// The score on display, kept to tell whether a released path changed it.
    /// </summary>
    private int theScore;
    private Game? theGameView;
    private BaseGameData? theGameData;

    /// <summary>Null while no turn is open.</summary>
    public GameController? Controller { get; private set; }

    private bool IsPractice => theGameData is TutorialGameData;

    /// <summary>
    /// The bonus is added only when the banner leaves. The null check covers a turn that was
    /// dropped meanwhile.
    /// </summary>
    public void GameControllerWillAddBonus() =>
        GameInfo.Show("line_bonus_turn".Localized(), () => Controller?.AddBonusToTilesOnBoard());

    public void GameControllerWillAddTilesToBoard()
    {
        Controller?.AddTilesToBoard();
        Cameras.Shared.Background?.SetCircleValue(1);
    }

    public void GameControllerWillStartTurn()
    {
        AnimateStart();
        GameSounds.Play("turn_start");
        GameInfo.Show("line_start_turn".Localized(), () =>
        {
            // The clock starts with the banner's exit. The buttons are refreshed afterwards
            // because they depend on IsStarted.
            Controller?.StartTurn();
            UpdateGameButtons();
        });
    }

    public void GameControllerUpdateTimer(float turnTimeLeft, float totalTurnTime) =>
        theGameView?.Timer.SetTimeLeft(turnTimeLeft, totalTurnTime);

    /// <summary>Follows every release of a path, be it a word or not.</summary>
    public void GameControllerPlayWord(int score)
    {
        // A path that is no word leaves the score as it was and gets no animation, but the buttons
        // are still refreshed below.
        if (score != theScore)
            AnimateScore();

        ShowScore(score);
    }

    public void GameControllerUndoWord(int score) => ShowScore(score);

    public void GameControllerWillEndTurn()
    {
        theGameView?.Timer.StopSound();
        // Closes an open question about ending the turn, which has no meaning any more.
        theEndTurnPopup?.Hide();
        InlayManager.Clear();
        UpdateGameButtons();
        AnimateStop();
    }

    /// <summary>A failed upload changes nothing here: the game list keeps the turn, and tells the player.</summary>
    public void GameControllerEndTurn(int aMatch, int aTurn, GameController.FinishReason aFinishReason, bool uploadSuccess)
    {
        if (theGameData is null)
            return;

        AnimateUploaded();
        // Both result screens have to know their game before CloseGame broadcasts the event that
        // leads on.
        GameTurnResultScreen.SetTurnData(theGameData.GameId, aMatch, aTurn);
        GameResultScreen.SetGameData(theGameData);
        GameSounds.Play(aFinishReason == GameController.FinishReason.BoardCompleted ? "board_cleared" : "turn_end");
        GameInfo.Show(FinishKey(aFinishReason).Localized(), () =>
        {
            // Practice leaves the next step to the tutorial. Otherwise a false answer means that
            // no advert is shown and the game closes at once, while true leaves the closing to
            // OnInterstitialClosed.
            if (IsPractice)
                Tutorial.SendEvent(FSMEventName.TutorialTurnEnd);
            else if (!AdManager.Shared.ShowInterstitial(this))
                CloseGame();
        });
    }

    /// <summary>The turn can't be played, or was refused: says so, and leaves without a result.</summary>
    public void GameControllerAbortTurn()
    {
        theEndTurnPopup?.Hide();
        DropTurn();
        GameDataManager.Shared.SetAsActive(null);
        Overlay.ShowUnknownError();
    }

    /// <summary>Hands over to the turn's result.</summary>
    public void CloseGame()
    {
        // Controller is still needed for Dispose, so DropTurn, which sets it to null, comes last.
        StateMachine.Broadcast(FSMEventName.GameTurnResult);
        Controller?.Dispose();
        DropTurn();
    }

    void AdManager.IInterstitialListener.OnInterstitialClosed() => CloseGame();

    protected override void OnUIScreenShowStart()
    {
        base.OnUIScreenShowStart();
        // Removes the board and banners that an earlier turn may have left.
        DropTurn();
        if (GameDataManager.Shared.GetActiveGame() is { } game)
            StartGame(game);
        else
            GameControllerAbortTurn();
    }

    protected override void OnUIScreenHideStart()
    {
        base.OnUIScreenHideStart();
        Cameras.Shared.Background?.SetCircleValue(0);
    }

    protected override void OnUIScreenBackButton()
    {
        // Back doesn't leave the screen by itself here but asks whether to end the turn.
        base.OnUIScreenBackButton();
        OnButtonEndTurn();
    }

    private static string FinishKey(GameController.FinishReason reason) => reason switch
    {
        GameController.FinishReason.TimeUp => "line_turn_end_time_up",
        GameController.FinishReason.NoMoreWords => "line_turn_end_no_words",
        GameController.FinishReason.EndedByPlayer => "line_turn_end_by_player",
        GameController.FinishReason.BoardCompleted => "line_turn_end_board_completed",
        _ => "line_turn_end",
    };

    private void StartGame(BaseGameData game)
    {
        // Comes first because IsPractice reads it, and that decides which controller is made.
        theGameData = game;
        var (columns, rows) = game.BoardSize;
        theGameView = GameArea.Add(GameTemplate(columns, rows));
        Controller = theGameView.AddComponent(
            IsPractice ? new TutorialGameController(game, theGameView, this) : new GameController(game, theGameView, this));
        Controller.Initialize();

        DictIcon.Set(game.DictionaryId);
        TurnLabel.Text = "game_turn_title".Localized((game.TurnInMatch + 1).ToText());
        YourAvatar.Initialize(game.You, true);
        YourNameLabel.Text = game.You.DisplayName;
        OpponentAvatar.Initialize(game.Other, true);
        OpponentNameLabel.Text = game.Other?.DisplayName ?? "---";
        // Frees boosters that a failed payment had blocked in the turn before.
        theDidConsumeForHint = theDidConsumeForUndo = false;
        // Also resets theScore, so that the first word with points animates.
        ShowScore(0);
        UpdateGameButtonsBalance();
        AnimateInit();
        StartTurn(game);
    }

    private void StartTurn(BaseGameData game)
    {
        var rounds = game.GetRoundResultsForActiveMatch();
        // The banners are nested so that the round title appears only after the first has begun to
        // leave, and the tiles come only after the second.
        GameInfo.Show("line_get_ready".Localized(), () =>
        {
            theGameView?.Timer.WillStart();
            GameInfo.Show(
                "game_round_title".Localized((game.Round + 1).ToText()),
                $"{rounds.Count(result => result > 0)} - {rounds.Count(result => result < 0)}",
                () => Controller?.InitializeTiles());
        });
    }

    private void ShowScore(int score)
    {
        theScore = score;
        ScoreLabel.Text = score.ToText();
        UpdateGameButtons();
    }

    /// <summary>
    /// Leaves theGameData in place, because IsPractice still reads it. Clearing the banners also
    /// discards their callbacks, so none of them can act on the next turn.
    /// </summary>
    private void DropTurn()
    {
        (Controller, theGameView) = (null, null);
        GameArea.DestroyChildren();
        GameInfo.Clear();
    }
}
