/*
 * Stands between the game and the device's notification service. Messages, reminders and badges
 * pass only after Initialize has been granted permission and SetUserEnabled(true) was called;
 * before that they are dropped, not kept for later.
 */
namespace Tavrin.Notifications;

/// <summary>Lets notifications through while both the device and the user allow them.</summary>
public sealed class NotificationManager(INotificationManagerImpl deviceImpl)
{
    private bool theIsUserEnabled;

    public bool IsInitialized { get; private set; }

    public bool IsSupported => deviceImpl.IsSupported;

    public bool IsAuthorized => deviceImpl.IsAuthorized;

    public bool IsAuthorizationStatusKnown => deviceImpl.IsAuthorizationStatusKnown;

    public bool IsEnabled => IsSupported && IsInitialized && IsAuthorized && theIsUserEnabled;

    public async Task Initialize()
    {
        if (IsInitialized || !IsSupported)
            return;

        Log.Info("[NotificationManager] Initialize");
        // A refusal leaves IsInitialized false, so a later call asks again.
        if (!await deviceImpl.RequestPermission())
            return;

        deviceImpl.Initialize();
        IsInitialized = true;
    }

    public void SetUserEnabled(bool enabled)
    {
        theIsUserEnabled = enabled;
        if (!enabled)
            ClearAll();
    }

    public void Show(string title, string body)
    {
        if (IsEnabled)
            deviceImpl.Show(title, body);
    }

    public void ScheduleNotification(int delayInSec, string title, string body, int badgeNumber)
    {
        if (IsEnabled)
            deviceImpl.ScheduleNotification(delayInSec, title, body, badgeNumber);
    }

    public void SetBadge(int amount)
    {
        if (IsEnabled)
            deviceImpl.SetBadge(amount);
    }

    /// <summary>
    /// Not tied to IsEnabled: SetUserEnabled(false) has already lowered the flag when it calls
    /// this, and a check would leave the reminders pending.
    /// </summary>
    public void ClearAll() => deviceImpl.ClearAll();
}
