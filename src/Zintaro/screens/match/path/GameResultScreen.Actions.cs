/*
 * Carries out what the buttons below the path do: resign, leave, continue and chat. Continue is a
 * chain: it asks the server side about the game, settles Lexiscope payments, may offer a
 * Lexiscope, and ends in OnProceedToTurn, which makes the game the active one. The steps hand no
 * game to each other but read PlayableGame again, since it can turn null during an await or while
 * a popup is open; a step that finds null ends the chain silently. Requests run under a UI block
 * that is released when the method returns, on failure too.
 */
using static Tavrin.Overlay;

namespace Tavrin;

public sealed partial class GameResultScreen
{
    /// <summary>The game on display while it is yours to play, which can end during a request or a popup.</summary>
    private static BaseGameData? PlayableGame =>
        CurrentGameData is { IsMatchFinished: false, IsResigned: false, IsYourCurrentTurn: true } game ? game : null;

    /// <summary>
    /// Only asks. The resignation runs from the warning button, while the other button has no
    /// action and leaves the game as it is.
    /// </summary>
    private static void OnButtonResign()
    {
        if (CurrentGameData is not { } game)
            return;
        ShowMessage(
            "popup_resign_game_title".Localized(),
            MatchTexts.AboutOpponent("popup_resign_game_body", game),
            WindowIcon.Resign,
            aHasCloseButton: true,
            [
                ButtonInfo.Warning("button_resign".Localized(), () => OnProceedToResign().Forget()),
                new("button_not_now".Localized()),
            ],
            addToQueue: true);
    }

    /// <summary>
    /// Leaving a game that has ended is the same request as resigning, but without the question
    /// first.
    /// </summary>
    private static Task OnButtonLeaveGame() => OnProceedToResign();

    private static async Task OnProceedToResign()
    {
        if (CurrentGameData is not { } game)
            return;
        using var block = BlockAutoUnblockUI();
        // The second check counts a failed request as done if the game is resigned by now, for
        // example because the opponent was faster. The game then still leaves the list, and no
        // error shows.
        if (await game.Resign() || game.IsResigned)
        {
            GameDataManager.Shared.RemoveGameById(game.GameId, force: false);
            StateMachine.Broadcast(FSMEventName.GameResigned);
        }
        else
        {
            ShowUnknownError();
        }
    }

    private static async Task OnButtonContinue()
    {
        // IsBlocked turns away a second tap while a request is still running, which would start
        // the chain twice.
        if (PlayableGame is not { } game || IsBlocked)
            return;
        InlayManager.Clear();
        using var block = BlockAutoUnblockUI();
        if (!await GameDataManager.Shared.HasActiveGameOrGameInterruption(game.GameId))
            StateMachine.Broadcast(FSMEventName.HasActiveGame);
        else if (await LexiscopePayment.Settle())
            CheckLexiscope();
        else
            ShowUnknownError();
    }

    /// <summary>
    /// Picks one of three ways: a game that has its Lexiscope goes straight to the turn, a free one
    /// in the inventory is offered with a single button, and otherwise the offer names the price of
    /// 1 and the balance. Declining that last offer still leads to the turn, only without a
    /// Lexiscope.
    /// </summary>
    private static void CheckLexiscope()
    {
        if (PlayableGame is not { } game || Auth.Shared.LocalUser is not { Inventory: var inventory })
            return;
        if (game.HasLexiscope)
        {
            OnProceedToTurn();
        }
        else if (inventory.Has(ItemId.FreeLexiscopes))
        {
            Offer(game, "popup_lexiscope_free_title", "popup_lexiscope_free_body".Localized(), Accept("button_great".Localized()));
        }
        else
        {
            var owned = ItemId.ToTextInsert(ItemId.Lexiscopes, inventory[ItemId.Lexiscopes].Balance);
            Offer(
                game,
                "popup_lexiscope_activate_title",
                "popup_lexiscope_activate_body".Localized(owned),
                Accept("button_yes_with_cost".Localized(ItemId.ToTextInsert(ItemId.Lexiscopes, 1))),
                ButtonInfo.Outline("button_not_now".Localized(), OnProceedToTurn));
        }

        static ButtonInfo Accept(string label) =>
            new(label, () => ActivateLexiscope().Forget()) { Icon = ButtonInfo.ButtonIcon.OK };

        static void Offer(BaseGameData game, string titleKey, string body, params ButtonInfo[] buttons) => ShowMessage(
            new LexiscopeActivationPopup(game.DictionaryId),
            titleKey.Localized(),
            body,
            WindowIcon.Custom,
            false,
            buttons,
            addToQueue: true);
    }

    private static async Task ActivateLexiscope()
    {
        if (PlayableGame is not { } game || Auth.Shared.LocalUser is not { } user)
            return;

        // Another of the player's devices may have paid for one while the offer stood open.
        if (game.HasLexiscope)
        {
            OnProceedToTurn();
            return;
        }

        // Free ones go first: with 1 free and 3 bought, the free one is paid. The check below can
        // thus fail only when neither kind is there, and then the shop opens instead of a payment.
        var item = user.Inventory.Has(ItemId.FreeLexiscopes) ? ItemId.FreeLexiscopes : ItemId.Lexiscopes;
        if (!user.Inventory.Has(item))
        {
            ShowShop(ShopTabType.Boosts);
            return;
        }

        using var block = BlockAutoUnblockUI();
        if (await LexiscopePayment.Pay(user, item, game))
            OnProceedToTurn();
        else
            ShowUnknownError();
    }

    /// <summary>
    /// The common end of the chain. If the game stopped being playable in the meantime, nothing
    /// happens.
    /// </summary>
    private static void OnProceedToTurn()
    {
        if (PlayableGame is { } game)
            GameDataManager.Shared.SetAsActive(game);
    }

    private static void OnButtonChat()
    {
        if (CurrentGameData is { IsChatEnabled: true } game)
        {
            // Must come before the broadcast, because ChatScreen reads the stored game when it
            // begins to show.
            ChatScreen.SetContainer(game);
            StateMachine.Broadcast(FSMEventName.Chat);
        }
        else
        {
            ShowAlert("popup_chat_not_ready_title".Localized(), "popup_chat_not_ready_description".Localized());
        }
    }
}
