using Zintaro.Cloud;

namespace Tavrin;

/// <summary>The account on this device. It starts the user's services with a session and clears them at its end.</summary>
public sealed partial class Auth : Component
{
    private bool theInitFlag;
    private Task theSignOut = Task.CompletedTask;

    /// <summary>Until the real one has woken, one in which nobody is signed in.</summary>
    public static Auth Shared { get; private set; } = new();

    /// <summary>The identity service's user that the game has adopted. There is no session yet without a local user.</summary>
    public CloudUser? FirebaseUser { get; private set; }

    public User? LocalUser { get; private set; }

    public GoogleSignIn GoogleSignIn { get; } = new();

    public FacebookLogin FacebookLogin { get; } = new();

    public SignInWithApple SignInWithApple { get; } = new();

    /// <summary>The e-mail password typed since the last sign-in. It is never stored.</summary>
    public string? SessionEmailPassword { get; private set; }

    public IdentityService FBAuth => FirebaseManager.Shared.Cloud.Identity;

    public bool IsAuthenticated => FirebaseUser is not null;

    public bool IsAnonymous => FirebaseUser is { IsAnonymous: true };

    public bool IsRegistered => IsAuthenticated && LocalUser is { IsRegistered: true };

    public bool IsSigningOut => !theSignOut.IsCompleted;

    public string? UserId => FirebaseUser?.Id;

    /// <summary>Resumes the last run's session, if there is one. Its services are running by the time this first waits.</summary>
    public async Task Initialize()
    {
        if (theInitFlag)
            return;
        theInitFlag = true;
        GoogleSignIn.Configure(Settings.GoogleSignInClientId);
        FBAuth.StateChanged += OnAuthStateChanged;
        FBAuth.TokenChanged += OnTokenChanged;
        FBAuth.SignInEnded += OnTokenRefused;
        FirebaseManager.Shared.Reconnected += OnReconnected;
        await ResumeSession();
    }

    /// <summary>Starts a session for whoever has just signed in at the identity service.</summary>
    public async Task Login()
    {
        if (LocalUser is not null || FBAuth.CurrentUser is not { } user)
            return;
        LogActiveUser(user);
        await OnAuthenticated(user, User.Restore(user.Id) ?? new User(user.Id));
        await ReloadUser();
    }

    /// <summary>
    /// Ends the session and opens the welcome scene. A call during a sign-out joins that one. A sign-out that the user did
    /// not choose keeps the turns not yet sent, for the next sign-in.
    /// </summary>
    public Task SignOut(bool isForced = false) => IsSigningOut ? theSignOut : theSignOut = EndSession(isForced);

    /// <summary>Deletes the account at the identity service.</summary>
    public async Task Delete()
    {
        if (FBAuth.CurrentUser is not null)
            await FBAuth.Delete();
    }

    public async Task<string?> GetToken(bool forceRefresh) => IsAuthenticated ? await FBAuth.GetToken(forceRefresh) : null;

    public void SetSessionEmailPassword(string? password) => SessionEmailPassword = password;

    protected override void Awake()
    {
        Shared = this;
        Owner.AddComponent(GoogleSignIn);
        Owner.AddComponent(FacebookLogin);
        Owner.AddComponent(SignInWithApple);
    }

    protected override void OnDestroy()
    {
        if (Shared == this)
            Shared = new Auth();
    }

    private static void LogActiveUser(CloudUser user) =>
        Log.Info($"[Auth] Active Firebase user found, check local player (FBID: {user.Id})");

    /// <summary>For calls that the game can do without when the server refuses them or is away.</summary>
    public static async Task IfPossible(Task call)
    {
        try
        {
            await call;
        }
        catch (CloudException exception)
        {
            Log.Info("[Auth] Going on without the server: " + exception.Message);
        }
    }

    private async Task ResumeSession()
    {
        if (LocalUser is not null || IsAuthenticated || FBAuth.CurrentUser is not { } user)
            return;

        LogActiveUser(user);
        if (User.Restore(user.Id) is not { } localUser)
        {
            Log.Info("[Auth] Failed to restore local player, we'll end up on welcome screen in this case.");
            return;
        }

        Log.Info("[Auth] Matching local player data found, resuming session.");
        await OnAuthenticated(user, localUser);
        await IfPossible(ReloadUser());
    }

    private async Task OnAuthenticated(CloudUser aFirebaseUser, User aLocalUser)
    {
        Log.Info("[Auth] OnAuthenticated");
        (FirebaseUser, LocalUser) = (aFirebaseUser, aLocalUser);
        aLocalUser.Save();
        FirebaseManager.Shared.Messaging.Initialize(didNotifyPermission: false, forceGetToken: true).Forget();
        Synchronizer.Shared.Initialize();
        ChatManager.Shared.Initialize();
        ProfileDataManager.Shared.Initialize();
        GameDataManager.Shared.Initialize();
        Synchronizer.Shared.OnDeviceChanged.AddListener(OnDeviceSyncChange);
        await aLocalUser.Sync();
    }

    private async Task EndSession(bool isForced)
    {
        // The screens of a user who is gone must not be touched while the server is still being told.
        var leavesScene = Scenes.ActiveIndex > 0 && Scenes.ActiveName != App.WelcomeScene;
        using var block = leavesScene ? Overlay.BlockAutoUnblockUI() : null;
        if (LocalUser is { } user)
        {
            await FirebaseManager.Shared.Messaging.Clear();
            user.Clear();
        }

        if (isForced && FirebaseUser is { IsAnonymous: false } signedIn)
            GameDataManager.Shared.KeepUnsentTurns(signedIn.Id);
        (LocalUser, FirebaseUser, SessionEmailPassword, IsBanned) = (null, null, null, null);
        IsVerificationMailOwed = false;
        UpdateBanListener();
        ChatManager.Shared.Clear();
        ProfileDataManager.Shared.Clear();
        GameDataManager.Shared.Clear();
        Synchronizer.Shared.Clear();

        // Nobody can ever sign in to an anonymous account again.
        if (FBAuth.CurrentUser is { IsAnonymous: true })
            await IfPossible(Delete());
        FBAuth.SignOut();

        if (leavesScene)
            Scenes.Load(App.WelcomeScene);
    }

    /// <summary>The ids of the sign-in methods.</summary>
    public static class Provider
    {
        public const string None = "none";
        public const string Email = Credential.EmailProvider;
        public const string Facebook = Credential.FacebookProvider;
        public const string Google = Credential.GoogleProvider;
        public const string Apple = Credential.AppleProvider;
    }
}
