namespace Tavrin.Notifications;

/// <summary>A device's service for local notifications.</summary>
public interface INotificationManagerImpl
{
    bool IsSupported { get; }

    bool IsAuthorized { get; }

    /// <summary>The user has answered the device's question for permission.</summary>
    bool IsAuthorizationStatusKnown { get; }

    Task<bool> RequestPermission();

    void Initialize();

    void Show(string title, string body);

    void ScheduleNotification(int delayInSec, string title, string body, int badgeNumber);

    void SetBadge(int amount);

    void ClearAll();
}
