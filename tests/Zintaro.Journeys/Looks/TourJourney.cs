/*
 * Walks through a whole game, the rare messages and the house ads once per language, and takes a
 * picture at each stop. The first test carries one game from its opening turn through a won match
 * and a resignation, then a declined invitation, so each step relies on the screens the step
 * before left open. The second needs no game: it raises the messages and ads directly. Show ties
 * both together by waiting for a text or screen before the picture is taken.
 */
namespace Zintaro.Journeys;

/// <summary>Pictures, in every language and with the longest names, of what the other journeys meet in English only.</summary>
public sealed class TourJourney : Journey
{
    private const string Ann = "Wilhelmina Maximiane";
    private const string Bob = "Bartholomew Humboldt";

    /// <summary>The messages that only a fault or a rare turn of events brings up.</summary>
    private static readonly (string Title, string Body)[] theRareMessages =
    [
        ("line_error", "line_unknown_error"),
        ("line_error", "auth_error_user_not_found"),
        ("line_error", "line_server_busy"),
        ("line_great", "popup_connection_removed_from_profile"),
        ("line_limit_reached", "popup_max_games_reached_body"),
        ("line_notice", "auth_reauthenticate_required"),
        ("line_select_image", "popup_drop_picture_body"),
        ("line_stay_informed", "popup_permission_request_notifications"),
        ("popup_account_deletion_title", "popup_account_deletion_confirm_body"),
        ("popup_chat_error_title", "popup_chat_error_body"),
        ("popup_chat_send_failed_title", "popup_chat_send_failed_body"),
        ("popup_match_finished_no_reward_title", "popup_match_finished_no_reward_body"),
        ("popup_new_game_different_dictionary_title", "popup_new_game_different_dictionary_body"),
        ("popup_permission_denied_title", "popup_permission_denied_body"),
        ("popup_random_already_waiting_title", "popup_random_already_waiting_body"),
        ("popup_turn_has_active_game_title", "popup_turn_has_active_game_body"),
        ("popup_turn_interrupted_title", "popup_turn_interrupted_body"),
        ("popup_turn_refused_title", "popup_turn_refused_body"),
        ("popup_turn_saved_title", "popup_turn_saved_body"),
        ("popup_turn_saved_title", "popup_reward_waits_body"),
    ];

    [Theory]
    [MemberData(nameof(Languages))]
    public async Task AGameFromItsFirstTurnToAResignation(string language)
    {
        var game = this.TwoPlayersInAGame(Ann, Bob, language);
        var (ann, bob, _) = game;
        // Without a free lexiscope the offer is the one that costs something and can be declined.
        await ann.SetBalance(ItemId.FreeLexiscopes, 0);
        // Three coins below the cap, the match reward no longer fits. That brings up both the
        // limit line in the reward and the notice about the cap further down.
        await ann.SetBalance(ItemId.Coins, ann.Ask(() => GameSettings.InventoryCap[ItemId.Coins]) - 3);
        ann.OpenGameWith(Bob);
        ann.Tap("button_continue");
        Show(ann, "popup_lexiscope_activate_title", "lexiscope-offer");
        ann.Tap("button_not_now");
        ann.WaitForTurn();
        ann.PlayAWord();
        ann.Picture("turn");
        ann.EndTurn();
        Show(ann, nameof(AdCard), "ad");
        ann.LeaveTurn();

        game.PassUntil(2);
        bob.OpenGameWith(Ann);
        Show(bob, "marker_match_two_turns", "match-path-two-turns");
        // Bubbles count from 0, so this is the second turn, which Bob passed without a word. Its
        // result page is the empty one.
        bob.Tap(MatchSteps.Bubble(1));
        Show(bob, "turn_result_not_played", "turn-result-empty");
        bob.Tap("Back");
        bob.See(nameof(MatchPath));
        bob.BackToLobby();

        // Ann's word from the first turn is the only one in the match, so she wins after six
        // turns.
        game.PassUntil(6);
        ann.See("match_result_remark_won");
        // The announcement is pictured at a fixed moment, without settling first.
        Wait(0.7);
        ann.Picture("match-won", settle: false);
        bob.Tap(new Target(Ann).Within(nameof(OverviewItem)));
        bob.See("match_result_remark_lost");
        Wait(0.7);
        bob.Picture("match-lost", settle: false);
        Show(bob, "button_collect_reward", "match-path-lost");
        ann.Tap("button_collect_reward");
        Show(ann, "line_item_limit", "match-reward");
        ann.Tap("button_great");
        ann.See("#2");
        Wait(1);
        ann.Picture("next-match", settle: false);
        Show(ann, "popup_inventory_cap_title", "inventory-cap");
        ann.Press(Key.Escape);

        ann.Tap("Resign");
        ann.Tap("button_resign");
        // Bob still has the first match's reward to collect when Ann resigns from the second, so
        // the end of the game shows only after that.
        bob.Tap("button_collect_reward");
        // SeeEither gives the index of the target that appeared: 0 means "button_great", 1 means
        // "button_okay". The test accepts both.
        bob.Tap(bob.SeeEither("button_great", "button_okay") == 0 ? "button_great" : "button_okay");
        Show(bob, "match_end_of_life", "match-resigned");

        // The resigned game cannot be declined any more, so a fresh invitation is needed. Ann's
        // pass plays its first turn, and Bob must leave the old game before he can reach it.
        var secondGameId = ann.Invite(bob);
        ann.Pass(secondGameId);
        ann.OpenGameWith(Bob);
        bob.Tap("button_leave_game");
        bob.Tap(new Target(Ann).Within(nameof(OverviewItem)));
        bob.Tap("button_decline");
        Show(ann, "match_invite_declined", "match-declined");
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void RareMessagesAndTheAds(string language)
    {
        var ann = this.NewRegisteredPlayer(Ann, language);
        foreach (var (title, body) in theRareMessages)
        {
            // The one body about a number of games gets a number; the others get the opponent's
            // name.
            var argument = body == "popup_max_games_reached_body" ? "20" : Bob;
            ann.Do(() => Overlay.ShowAlert(title.Localized(), body.Localized(argument, "Nederlands")));
            // For example, "popup_turn_saved_body" becomes "message-turn-saved", while
            // "line_server_busy" has nothing to strip and becomes "message-line-server-busy".
            Show(ann, body, "message-" + body.Replace("popup_", "").Replace("_body", "").Replace('_', '-'));
            ann.Acknowledge(body);
        }

        // The ad is not told which card to show, so this list must follow the order in which
        // successive ads bring up their cards.
        foreach (var card in (string[])["friends", "coins", "style"])
        {
            ann.Do(() => new HouseAd().Show(isMuted: true));
            Show(ann, $"ad_{card}_title", "ad-" + card);
            ann.Tap("button_continue");
        }
    }

    private static void Show(Player player, Target target, string picture)
    {
        player.See(target);
        player.Picture(picture);
    }
}
