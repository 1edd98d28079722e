/*
 * Plans the local notifications that call an absent player back. OnPause runs
 * ScheduleNotifications each time the app is paused, so the delays count from the moment the
 * player leaves. Each run clears the earlier set first, which keeps repeated pauses from piling up
 * reminders.
 */
namespace Tavrin;

public sealed partial class Toolbox
{
    private const int HourInSec = 3600;
    private const int TurnReminderDelayInSec = 9 * HourInSec;
    private const int FirstAbsenceDelayInSec = 36 * HourInSec;
    private const int SecondAbsenceDelayInSec = 72 * HourInSec;

    /// <summary>Replaces the reminders: one for a game still going that waits for the player, and two for staying away.</summary>
    private static void ScheduleNotifications()
    {
        if (Messaging.Shared?.Notifications is not { } notifications)
            return;

        // Clearing comes before the check, so that once notifications are switched off the next
        // pause also removes what an earlier one planned.
        notifications.ClearAll();
        if (!notifications.IsEnabled)
            return;

        var waiting = GameDataManager.Shared.GetGames().Values
            .FirstOrDefault(game => game is { GameType: not GameType.Tutorial, IsResigned: false, IsYourCurrentTurn: true });
        if (waiting is not null)
            Schedule(TurnReminderDelayInSec, "local_notification_play_title", Remind(waiting));
        Schedule(FirstAbsenceDelayInSec, "local_notification_missing_you_title", "local_notification_missing_you_1".Localized());
        Schedule(SecondAbsenceDelayInSec, "local_notification_missing_you_title", "local_notification_missing_you_2".Localized());

        void Schedule(int delayInSec, string titleKey, string body) =>
            notifications.ScheduleNotification(delayInSec, titleKey.Localized(), body, badgeNumber: 1);

        // The arms are tried in order: a TurnTotal of 0 or 1 takes the first text, whatever the
        // later arms would say.
        static string Remind(BaseGameData game) => game switch
        {
            { TurnTotal: < 2 } => "local_notification_play_first_turn".Localized(),
            { IsMatchFinished: true } => Naming(game.Other, "local_notification_claim_rewards"),
            _ => Naming(game.Other, "local_notification_play_continue"),
        };

        // The name is escaped before it enters the text, or ToPlain would take markup characters
        // in it for formatting.
        static string Naming(Player? player, string key) =>
            RichText.ToPlain(key.Localized(RichText.Escape(player?.DisplayName ?? "")));
    }
}
