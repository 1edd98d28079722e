namespace Tavrin.Notifications;

/// <summary>Notifications on a desktop, which schedules nothing for us: reminders end with the program.</summary>
public sealed class NotificationManagerImpl : INotificationManagerImpl
{
    public const string ChannelId = "zintaro_generic";
    public const string ChannelName = "Zintaro";
    public const string ChannelDescription = "Generic notifications";

    private const float ToastTimeInSec = 8;

    private readonly List<Routine> theReminders = [];
    private Routine? theWaitingToast;

    public bool IsSupported => true;

    public bool IsAuthorized => true;

    public bool IsAuthorizationStatusKnown => false;

    private static bool IsPlayerLooking => Device.Current.Window.IsInFront && !World.IsPaused;

    public Task<bool> RequestPermission() => Task.FromResult(true);

    /// <summary>A desktop files notifications under the program, so the channel needs no registering.</summary>
    public void Initialize()
    {
    }

    /// <summary>A player who is looking at the game sees the news there, and is not told twice.</summary>
    public void Show(string title, string body)
    {
        if (IsPlayerLooking || Device.Current.Shell.Notify(title, body))
            return;

        theWaitingToast?.Stop();
        theWaitingToast = World.Root.Run(ToastOnceVisible($"<b>{RichText.Escape(title)}</b>\n{RichText.Escape(body)}"));
    }

    public void ScheduleNotification(int delayInSec, string title, string body, int badgeNumber) =>
        theReminders.Add(World.Root.Run(Remind(Device.Clock.GetUtcNow().AddSeconds(delayInSec), title, body)));

    /// <summary>The window's icon carries no number.</summary>
    public void SetBadge(int amount)
    {
    }

    public void ClearAll()
    {
        theWaitingToast?.Stop();
        theReminders.ForEach(reminder => reminder.Stop());
        theReminders.Clear();
    }

    private static IEnumerable<Wait> ToastOnceVisible(string text)
    {
        yield return Wait.Until(() => !World.IsPaused);
        Toast.Show(text, Icons.Bell, seconds: ToastTimeInSec);
    }

    // By the time of day, which unlike the running time goes on while the computer sleeps.
    private IEnumerable<Wait> Remind(DateTimeOffset due, string title, string body)
    {
        yield return Wait.Until(() => Device.Clock.GetUtcNow() >= due);
        if (World.IsPaused)
            Show(title, body);
    }
}
