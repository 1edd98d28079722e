/*
 * Shows one game and leads on to its turns, its chat and its end. SetGameData stores the game in
 * static state, which the button handlers share, and has to run before the screen shows. UpdateUI
 * draws it and branches to ShowEnd or ShowMatch; GameDataUpdate calls it again only when the turn
 * total or the DrawnState differs from what was noted at the last drawing. The chat overview is
 * listened to from the start of showing until the start of hiding, and OnDestroy clears the static
 * state.
 */
namespace Tavrin;

/// <summary>The hub of one game: both players, the rounds that each has won, and the path of the match's six turns.</summary>
public sealed partial class GameResultScreen : UIScreen
{
    private static int theCurrentTurnTotal;

    private DrawnState theDrawnState;

    public static BaseGameData? CurrentGameData { get; private set; }

    /// <summary>
    /// Only stores the game and draws nothing; that is left to the next show, or to a
    /// GameDataUpdate that finds a difference.
    /// </summary>
    public static void SetGameData(BaseGameData gameData) =>
        (CurrentGameData, theCurrentTurnTotal) = (gameData, gameData.TurnTotal);

    /// <summary>Draws the game again if it has moved on. A change of any other game leaves the animations alone.</summary>
    public void GameDataUpdate()
    {
        // Two checks, as either can change alone: a new turn moves the total from 7 to 8, while an
        // opponent who joins or resigns may leave it at 7 and shows up only in the state.
        if (CurrentGameData is { } game && (theCurrentTurnTotal != game.TurnTotal || theDrawnState != StateOf(game)))
            UpdateUI();
    }

    public void OnTurnTap(int aTurn, TurnResultInfoBubble.State aTurnState)
    {
        if (CurrentGameData is not { } game)
            return;
        switch (aTurnState)
        {
            case TurnResultInfoBubble.State.Played:
                // The turn has to be set before the broadcast that leads to its screen.
                // YourActiveMatch and not Match is passed, since the path may still show an
                // earlier match.
                GameTurnResultScreen.SetTurnData(game.GameId, game.YourActiveMatch, aTurn);
                StateMachine.Broadcast(FSMEventName.GameTurnResult);
                break;
            case TurnResultInfoBubble.State.Hidden:
                Overlay.ShowMessage("popup_hidden_score_title".Localized(), "popup_hidden_score_body".Localized());
                break;
            case TurnResultInfoBubble.State.YourTurn:
                // Same way as the continue button, so a tap on the bubble passes the same checks
                // and offers.
                OnButtonContinue().Forget();
                break;
            case TurnResultInfoBubble.State.OtherTurn:
                var bodyKey = game.Other is null ? "popup_opponent_searching_body" : "popup_opponent_turn_body";
                Overlay.ShowMessage("popup_opponent_turn_title".Localized(), MatchTexts.AboutOpponent(bodyKey, game));
                break;
        }
    }

    public void OnChatContainerUpdate(string containerId, bool hasNewMessage)
    {
        // The event also reports the chats of other games, which must not touch this badge. A
        // container carries the id of its game.
        if (containerId == CurrentGameData?.GameId)
            ChatBadge.SetActive(hasNewMessage);
    }

    protected override void OnUIScreenShowStart()
    {
        base.OnUIScreenShowStart();
        RewardCollected = false;
        UpdateUI();
        CheckCoachMarks();
        ChatManager.Shared.OnChatOverviewUpdate += OnChatContainerUpdate;
    }

    protected override void OnUIScreenShowFinished()
    {
        base.OnUIScreenShowFinished();
        if (!theRewardCapHit)
            return;
        // Cleared before the broadcast, so the notice about the cap comes once and not on each
        // return to the screen.
        theRewardCapHit = false;
        StateMachine.Broadcast(FSMEventName.ShowInventoryCap);
    }

    protected override void OnUIScreenHideStart()
    {
        base.OnUIScreenHideStart();
        ChatManager.Shared.OnChatOverviewUpdate -= OnChatContainerUpdate;
    }

    protected override void OnDestroy()
    {
        // Hiding has usually removed the handler already. Removing it again does nothing, and a
        // screen destroyed while showing must not stay attached to the shared manager.
        ChatManager.Shared.OnChatOverviewUpdate -= OnChatContainerUpdate;
        (CurrentGameData, RewardCollected, theRewardCapHit) = (null, false, false);
    }

    /// <summary>
    /// Adds up the scores of the active match, where a turn without data counts 0: scores of 30 and
    /// 25 with four turns open give 55.
    /// </summary>
    private static DrawnState StateOf(BaseGameData game) => new(
        game.Other is not null,
        game.IsResigned,
        game.IsMatchFinished,
        Enumerable.Range(0, GameSettings.TurnsPerMatch).Sum(turn => game.GetTurnData(game.YourActiveMatch, turn)?.Score ?? 0));

    private void UpdateUI()
    {
        // All alternatives go off first, so each branch below only turns on its own and nothing
        // stays from the last drawing. Without a game the screen is left like this.
        EndOfGame.Active = EndFlag.Active = ActionBar.Active = RewardBar.Active = FinishedBar.Active = false;
        if (CurrentGameData is not { } game)
            return;

        (theCurrentTurnTotal, theDrawnState) = (game.TurnTotal, StateOf(game));
        Players.Set(game);
        TitleLabel.Text = game.IsResigned
            ? MatchTexts.AboutOpponent(game.IsYourResigned ? "match_result_you_resigned" : "match_result_resigned", game)
            : MatchTexts.AboutMatch("match_title", game.Match);

        var hasEnded = game.HasReachedEndOfLife || game.HasEndedEarly;
        GamePath.Active = Score.Active = !hasEnded;
        if (hasEnded)
            ShowEnd(game);
        else
            ShowMatch(game);
    }

    private void ShowEnd(BaseGameData game)
    {
        InlayManager.Clear();
        // Only somebody you invited yourself can decline, so a random match, or one that the other
        // player started, gets the general text.
        var wasDeclined = game is { HasEndedEarly: true, IsMatchRandom: false, IsActiveMatchStartedByYou: true };
        EOGLabel.Text = MatchTexts.AboutOpponent(wasDeclined ? "match_invite_declined" : "match_end_of_life", game);
        EndOfGame.Active = EndFlag.Active = FinishedBar.Active = true;
    }

    private void ShowMatch(BaseGameData game)
    {
        GamePath.Set(game, OnTurnTap);
        // The sign of a result tells who won the round, and 0 counts for neither: results of 1, -1
        // and 0 show as 1 – 1.
        var rounds = game.GetRoundResultsForActiveMatch();
        YourScoreLabel.Text = rounds.Count(result => result > 0).ToText();
        OpponentScoreLabel.Text = rounds.Count(result => result < 0).ToText();

        // True while you still look at a match before the newest, such as 2 when the game is at 3.
        // The title then gives that match's result in place of the one set in UpdateUI, and the
        // continue button is enabled even if it isn't your turn.
        var isPastMatch = game.YourActiveMatch < game.Match;
        if (isPastMatch)
            TitleLabel.Text = MatchTexts.Result(game);

        RewardBar.Active = game.IsMatchFinished;
        ActionBar.Active = !game.IsMatchFinished;
        ChatBadge.SetActive(ChatManager.Shared.HasNewMessages(game.GameId));
        // There is nobody to resign against in practice or while an opponent is still being
        // sought.
        ResignButton.Interactable = game is not TutorialGameData && game.Other is not null;
        ContinueButton.Interactable = isPastMatch || game.IsYourCurrentTurn;
        ChatButton.Interactable = game is not TutorialGameData;
    }

    /// <summary>What can change without a new turn. The points do when the server's turn replaces one that it refused.</summary>
    private readonly record struct DrawnState(bool HasOpponent, bool IsResigned, bool IsMatchFinished, int Points);
}
