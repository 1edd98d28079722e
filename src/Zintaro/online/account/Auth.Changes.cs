using Zintaro.Cloud;

namespace Tavrin;

// Follows what happens to the account elsewhere: at the identity service, on the user's other devices and by the maker's hand.
public sealed partial class Auth
{
    public const long AppResumeUserReloadIntervalInSeconds = 60;

    private ListenerReference? theBanListener;
    private long theLastUserReloadTime;
    private bool theIsPaused;

    /// <summary>Null until the server has reported on the adopted user.</summary>
    public bool? IsBanned { get; private set; }

    /// <summary>The server no longer accepts this sign-in. This is for a flow that starts after the broadcast.</summary>
    public bool IsTokenRefused => IsAuthenticated && FBAuth.HasSignInEnded;

    /// <summary>Fetches the address, whether it is verified, and the sign-in methods.</summary>
    public async Task ReloadUser()
    {
        if (!IsAuthenticated)
            return;
        theLastUserReloadTime = ServerTime.UnixTimeInSeconds;
        await FBAuth.Reload();
    }

    public void OnTokenRefused()
    {
        // Removing one's own account ends its sign-in too, which is no news to the user.
        if (!IsSigningOut)
            StateMachine.Broadcast(FSMEventName.IdTokenInvalid);
    }

    protected override void OnPause(bool paused)
    {
        var wasPaused = theIsPaused;
        theIsPaused = paused;
        if (paused)
            return;

        LocalUser?.Sync().Forget();
        if (wasPaused && ServerTime.UnixTimeInSeconds - theLastUserReloadTime >= AppResumeUserReloadIntervalInSeconds)
            IfPossible(ReloadUser()).Forget();
    }

    private void OnReconnected()
    {
        LocalUser?.Sync().Forget();
        IfPossible(ReloadUser()).Forget();
    }

    private void OnAuthStateChanged()
    {
        Log.Info("[Auth] OnAuthStateChanged");
        if (IsAuthenticated && FBAuth.CurrentUser != FirebaseUser)
        {
            Log.Info("[Auth] State change detected pointing to sign OUT.");
            SignOut(isForced: true).Forget();
        }
        else if (!IsAuthenticated && !IsSigningOut && FBAuth.CurrentUser is { } user)
        {
            Log.Info("[Auth] State change detected, signed IN with " + user.Id);
            FirebaseUser = user;
            LocalUser?.Sync().Forget();
        }

        UpdateBanListener();
    }

    private void UpdateBanListener()
    {
        theBanListener?.Dispose();
        theBanListener = FirebaseUser is { } user && user == FBAuth.CurrentUser
            ? FirebaseManager.Shared.Database.GetListener(CloudPath.Format(Database.Reference.Bans, user.Id), OnBanStatusChanged)
            : null;
    }

    private void OnBanStatusChanged(JsonNode? ban)
    {
        IsBanned = ban is not null;
        if (IsBanned is true)
            StateMachine.Broadcast(FSMEventName.Banned);
    }

    private void OnTokenChanged()
    {
        Log.Info("[Auth] OnTokenChanged");
        IfPossible(GetToken(false)).Forget();
    }

    private void OnDeviceSyncChange() => IfPossible(ReloadAccount()).Forget();

    private async Task ReloadAccount()
    {
        await ReloadUser();
        if (LocalUser is { } user)
            await user.Reload();
    }
}
