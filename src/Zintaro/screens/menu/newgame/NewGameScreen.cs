/*
 * Answers a game that already exists, since the friend has played its first turn. SetGameData puts
 * it in a static field, which the screen, IsSettled and the static ResignGame share. Accepting may
 * first ask about the dictionary, then plays the animation, hands the game to GameResultScreen and
 * broadcasts. Declining resigns the game and drops it from GameDataManager.
 */
namespace Tavrin;

/// <summary>A friend has played the first turn of a game. Playing on accepts it, and declining resigns it.</summary>
public sealed class NewGameScreen : InvitationScreen
{
    private static BaseGameData? theGameData;

    /// <summary>The friend has resigned since, or another of the player's devices has answered.</summary>
    public static bool IsSettled =>
        theGameData is not { TurnTotal: 1, IsResigned: false } game || GameDataManager.Shared.GetGameById(game.GameId) is null;

    public static void SetGameData(BaseGameData gameData) => theGameData = gameData;

    public override void OnAcceptButton()
    {
        if (theGameData is not { Other: { } other } game)
            return;
        if (game.DictionaryId == WordList.Shared.PreferredDictionary)
        {
            OnContinueAccept();
            return;
        }

        var dictionary = WordList.Shared.GetDictionaryName(game.DictionaryId);
        // "Not now" carries no action, so the invitation stays open, neither accepted nor
        // resigned.
        Overlay.ShowMessage(
            "popup_new_game_different_dictionary_title".Localized(),
            "popup_new_game_different_dictionary_body".Localized(RichText.Escape(other.DisplayName), dictionary),
            Overlay.WindowIcon.Alert,
            aHasCloseButton: false,
            [new("button_yes".Localized(), OnContinueAccept), Overlay.ButtonInfo.Outline("button_not_now".Localized())],
            addToQueue: true);
    }

    public void OnContinueAccept()
    {
        // The message is queued and may be answered when this screen is no longer shown; the
        // animation must not start then.
        if (IsShown)
            PlayAccept();
    }

    public override void OnAcceptAnimationFinished()
    {
        // Handed over before the broadcast, so that whatever reacts to the event finds the game
        // set.
        if (theGameData is not null)
            GameResultScreen.SetGameData(theGameData);
        StateMachine.Broadcast(FSMEventName.NewGameAccept);
    }

    public override void OnDeclineButton() => ResignGame().Forget();

    public static async Task ResignGame()
    {
        if (theGameData is not { } game)
            return;
        using var block = Overlay.BlockAutoUnblockUI();
        // A failed resignation leaves the game in the manager and sends no event.
        if (!await game.Resign())
        {
            Overlay.ShowUnknownError();
            return;
        }

        GameDataManager.Shared.RemoveGameById(game.GameId, false);
        StateMachine.Broadcast(FSMEventName.NewGameDecline);
    }

    protected override void OnUIScreenShowStart()
    {
        base.OnUIScreenShowStart();
        if (theGameData is not { Other: { } other } game)
            return;
        Introduce(game.You, other, "new_game_description");
        DictIcon.Set(game.DictionaryId);
    }
}
