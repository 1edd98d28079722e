using Tavrin.Notifications;
using Zintaro.Cloud;

namespace Tavrin;

/// <summary>Registers this device for the user's pushes, and shows those that arrive.</summary>
public sealed partial class Messaging : Component
{
    private const float ChatArrivalInSec = 2;

    private string theToken = "";
    private bool theIsRegistrationOwed;

    public static Messaging? Shared { get; private set; }

    public NotificationManager Notifications { get; } = new(new NotificationManagerImpl());

    /// <summary>The token that this device offers: none while the user has notifications off.</summary>
    public string Token => Preferences.Shared.NotificationsEnabled ? theToken : "";

    /// <summary>Sets notifications up, first explaining why where the device has yet to ask its permission.</summary>
    public async Task CheckInitialized()
    {
        WriteOwedRegistration();
        if (!FirebaseManager.Shared.IsEnabled || Notifications.IsInitialized)
            return;

        var willAsk = !Notifications.IsAuthorized && !Notifications.IsAuthorizationStatusKnown;
        if (!willAsk || await ExplainPermission())
            await Initialize(willAsk, false);
    }

    public async Task Initialize(bool didNotifyPermission, bool forceGetToken)
    {
        if (!FirebaseManager.Shared.IsEnabled)
            return;

        var cloud = FirebaseManager.Shared.Cloud;
        if (!Notifications.IsInitialized)
        {
            if (Notifications.IsAuthorized || (didNotifyPermission && !Notifications.IsAuthorizationStatusKnown))
                await Notifications.Initialize();
            if (!Notifications.IsInitialized)
                return;

            Notifications.SetUserEnabled(Preferences.Shared.NotificationsEnabled);
            cloud.Push.Received += OnPushReceived;
            cloud.Connected += WriteOwedRegistration;
            Log.Info("[Messaging] Initialized");
        }

        // The set-up is once for the process, but the registration is each user's own.
        if (forceGetToken)
            theToken = "";
        OnTokenReceived(cloud.Push.DeviceToken);
    }

    public void SetUserEnabled(bool isEnabled)
    {
        Notifications.SetUserEnabled(isEnabled);
        UpdateDatabase().Forget();
    }

    public void UpdateLanguage() => UpdateDatabase().Forget();

    /// <summary>Writes the user's registration, or removes it while there is no token to offer.</summary>
    public async Task UpdateDatabase()
    {
        theIsRegistrationOwed = false;
        if (Auth.Shared.LocalUser?.Player is not { } player)
            return;

        try
        {
            await FirebaseManager.Shared.Database.WriteValue(
                CloudPath.Format(Database.Reference.DeviceTokenByType, player.UserId, Database.PushTokenKind),
                Token.Length == 0 ? null : new JsonObject { ["l"] = player.Loca, ["t"] = Token });
        }
        catch (CloudException)
        {
            theIsRegistrationOwed = true;
        }
    }

    /// <summary>Withdraws the registration. To be awaited while the user is still signed in.</summary>
    public Task Clear()
    {
        theToken = "";
        LocalStorage.Save(theToken, LocalStorage.Keys.FcmToken);
        Notifications.ClearAll();
        return UpdateDatabase();
    }

    protected override void Awake()
    {
        Shared = this;
        Restore();
    }

    protected override void OnDestroy()
    {
        Notifications.ClearAll();
        Shared = null;
    }

    private static async Task<bool> ExplainPermission() => await Overlay.ShowMessageAsync(
        "line_stay_informed".Localized(), "popup_permission_request_notifications".Localized(),
        Overlay.WindowIcon.Alert, false, [new Overlay.ButtonInfo("button_okay".Localized())], true) == 0;

    private void Restore() => theToken = LocalStorage.Load("", LocalStorage.Keys.FcmToken);

    private void OnTokenReceived(string token) => Store(token);

    private void Store(string newToken)
    {
        if (newToken == theToken)
            return;

        theToken = newToken;
        LocalStorage.Save(theToken, LocalStorage.Keys.FcmToken);
        UpdateDatabase().Forget();
    }

    private void WriteOwedRegistration()
    {
        if (theIsRegistrationOwed)
            UpdateDatabase().Forget();
    }

    // A push is titled with its sender's name. A message that shows in the chat on screen needs no notice besides; it may
    // arrive a moment after its push.
    private void OnPushReceived(PushMessage push)
    {
        if (ChatScreen.IsShownWith(push.Title))
            Run(ShowUnlessInChat(push));
        else
            Notifications.Show(push.Title, push.Body);
    }

    private IEnumerable<Wait> ShowUnlessInChat(PushMessage push)
    {
        var deadline = Device.Clock.GetUtcNow() + TimeSpan.FromSeconds(ChatArrivalInSec);
        yield return Wait.Until(() => ChatScreen.Shows(push.Title, push.Body) || Device.Clock.GetUtcNow() >= deadline);
        if (!ChatScreen.Shows(push.Title, push.Body))
            Notifications.Show(push.Title, push.Body);
    }
}
