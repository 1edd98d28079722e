/*
 * Adds the match path, the announcement of a finished match and the collecting of its reward.
 * Entry and data updates both compare the result on display with the one last announced, and a new
 * one passes through the announcing state, which decides whether a transition plays.
 */
namespace Tavrin;

public sealed partial class MainFlow
{
    private const string HasTransition = "Has transition";
    private const string HasNoTransition = "Has no transition";

    /// <summary>The result that was announced since the game was opened. A look at one of its turns doesn't replay it.</summary>
    private (string GameId, int Match)? theAnnouncedResult;

    /// <summary>
    /// Null without a game or while its match is unfinished, so that nothing is announced then.
    /// </summary>
    private static (string GameId, int Match)? ResultOnDisplay =>
        GameResultScreen.CurrentGameData is { IsMatchFinished: true } game ? (game.GameId, game.YourActiveMatch) : null;

    /// <summary>
    /// With match 2 of a game announced, a further update of match 2 is not new, but a finished
    /// match 3 is.
    /// </summary>
    private bool HasNewResult => ResultOnDisplay is { } result && result != theAnnouncedResult;

    private void AddMatchStates()
    {
        var screen = theUI.AddScreen(new GameResultScreen());
        var showing = AddState("Showing the match path");
        var announcing = AddState("Announcing");
        var transition = AddState("Match transition");
        var collecting = AddState("Collecting the reward");
        var leaving = AddState("Leaving the match path");

        theMatchPath
            .If(() => HasNewResult, announcing)
            .Then(showing);
        showing
            .Show(screen, back: leaving)
            .Do(screen.GameDataUpdate)
            .On(FSMEventName.GameDataUpdate, announcing, when: () => HasNewResult)
            .On(FSMEventName.GameDataUpdate, screen.GameDataUpdate)
            .On(FSMEventName.HasActiveGame, screen.GameDataUpdate)
            .On(FSMEventName.GameTurnResult, theTurnResult)
            .On(FSMEventName.Chat, theChat)
            .On(FSMEventName.GameResigned, leaving)
            .On(FSMEventName.MatchRewardCollect, collecting)
            .On(FSMEventName.ShowInventoryCap, ShowInventoryCap);
        // Success goes to announcing without asking HasNewResult, so the transition is considered
        // again for a result already announced.
        collecting
            .On(FSMEventName.MatchRewardCollectSuccess, announcing)
            .On(FSMEventName.MatchRewardCollectFailed, showing);
        // The result is noted first; otherwise the next data update in the showing state would
        // announce it again.
        announcing
            .Do(() => theAnnouncedResult = ResultOnDisplay)
            .Do(new HasMatchResultTransition(HasTransition, HasNoTransition))
            .On(HasTransition, transition)
            .On(HasNoTransition, showing);
        transition
            .Show(theUI.AddScreen(new GameResultTransitionScreen()))
            .On(FSMEventName.MatchTransitionFinished, showing)
            .On(FSMEventName.GameResigned, leaving);
        // Forgetting the result lets it be announced when the game is next opened. The ways to a
        // turn's result and to the chat don't pass here, so they keep it.
        leaving
            .Do(() => theAnnouncedResult = null)
            .Then(theLobby);

        // In a flow of its own, so that a slow server doesn't hold the lobby back.
        theUI.AddComponent(new StateMachine()).AddState("Checking for an interrupted turn").Do(new CheckGameInterruption());
    }

    private static void ShowInventoryCap() => Overlay.ShowMessage(
        "popup_inventory_cap_title".Localized(),
        "popup_inventory_cap_body".Localized(),
        Overlay.WindowIcon.Alert,
        aHasCloseButton: true,
        [
            new("button_to_shop".Localized(), () => Overlay.ShowShop(ShopTabType.Avatar)),
            Overlay.ButtonInfo.Outline("button_not_now".Localized()),
        ],
        addToQueue: true);
}
