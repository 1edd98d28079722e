/*
 * Turns a signed-in account without a name into a registered one. A valid name reveals the sign-in
 * choices, and each OnConnectWith method goes through LinkProvider, which links the method, has
 * UpdateUser register the name with the server, and reports one result. HandleResult keeps that
 * result in LastResult and sends the matching event to the state machine. OnUserUpdated then
 * announces the success, and its button restarts the game with fresh data.
 */
using Zintaro.Cloud;

namespace Tavrin;

/// <summary>Gives the anonymous account a name and a way to sign in.</summary>
public sealed partial class RegisterScreen : UIScreen
{
    /// <summary>
    /// Backs the avatar preview, so a typed name shows there without touching the real account.
    /// </summary>
    private readonly DummyPlayer theDummyPlayer = new();
    private string? theRequestedAuthProvider;

    public AuthErrorType LastResult { get; set; }

    private static Auth Auth => Auth.Shared;

    public string GetLastResultString() => LastResult.ToLocaKey();

    public void OnDisplayNameInputChange()
    {
        theDummyPlayer.SetDisplayName(DisplaynameInput.Text.Trim());
        Avatar.UpdateName();
    }

    public void OnDisplayNameInputEndEdit()
    {
        // A name that has become invalid hides the choices again and brings the name section back.
        ShowChoices(DisplaynameInput.GetDisplayName(null, out _));
        InlayManager.Clear();
    }

    public async Task OnConnectWithEmailButton(StateMachine fsm)
    {
        // Forgets any earlier password first, so a failed attempt leaves none behind. The new one
        // is kept once the e-mail is linked, even if registering failed, and
        // VerifyEmailPopup.AutoLogin can sign in with it.
        Auth.SetSessionEmailPassword(null);
        if (!Form.GetCredentials(out var address, out var password))
            HandleResult(fsm, AuthErrorType.InvalidCredential);
        else if (await LinkProvider(fsm, Auth.Provider.Email, [address, password]))
            Auth.SetSessionEmailPassword(password);
    }

    public Task OnConnectWithFacebookButton(StateMachine fsm) => LinkProvider(fsm, Auth.Provider.Facebook, []);

    public Task OnConnectWithGoogleButton(StateMachine fsm) => LinkProvider(fsm, Auth.Provider.Google, []);

    public Task OnConnectWithAppleButton(StateMachine fsm) => LinkProvider(fsm, Auth.Provider.Apple, []);

    /// <summary>Links the method and then registers. True when the method is linked, whatever came of the rest.</summary>
    public async Task<bool> LinkProvider(StateMachine fsm, string provider, string[] input)
    {
        // Both checks come before the UI is blocked or the provider is contacted. A missing
        // sign-in gives Other, and a refused name gives InvalidDisplayName.
        if (!Auth.IsAuthenticated || !DisplaynameInput.GetDisplayName(null, out var displayName))
        {
            HandleResult(fsm, Auth.IsAuthenticated ? AuthErrorType.InvalidDisplayName : AuthErrorType.Other);
            return false;
        }

        // Held until the method returns, so the block spans linking, registering and the sending
        // of the event.
        using var block = Overlay.BlockAutoUnblockUI();
        theRequestedAuthProvider = provider;
        var linkResult = await Link(provider, input);
        // A failed link skips registration and is itself the result. If the link works but
        // UpdateUser fails, the event carries that failure while the method still returns true.
        HandleResult(fsm, linkResult.IsError() ? linkResult : await UpdateUser(displayName));
        return !linkResult.IsError();
    }

    public void HandleResult(StateMachine fsm, AuthErrorType result)
    {
        // Stored before the event goes out, so whatever reacts to the event can already read it.
        LastResult = result;
        fsm.Send(result.ToEvent());
    }

    /// <summary>Asks the server for the player record. Asking again after a failure does no harm.</summary>
    public static async Task<AuthErrorType> UpdateUser(string displayName)
    {
        var locale = LocaManager.Shared.ActiveLanguageKey;
        var body = new JsonObject { ["name"] = Util.Base64Encode(displayName), ["locale"] = locale };
        var response = await Request.Post(Settings.CloudFunctionRegisterURL, body);
        if (!response.Success)
            return AuthErrorType.Unavailable;

        // A reply without a user object becomes an empty record, which gets only the id, and the
        // IsRegistered check then decides.
        var record = response.Json?["user"] as JsonObject ?? [];
        record["id"] = Auth.UserId;
        var player = new OwnPlayer(record);
        if (!player.IsRegistered)
            return AuthErrorType.Other;

        try
        {
            await Auth.GetToken(forceRefresh: true);
            await Auth.ReloadUser();
        }
        catch (CloudException exception)
        {
            Log.Warning("[RegisterScreen] " + exception.Message);
            return AuthErrorType.Unavailable;
        }

        // Set last, so a failed token refresh or reload leaves the local player as it was,
        // although the server has already answered. The next attempt posts again.
        Auth.LocalUser?.SetPlayer(player, response.Json?["inventory"] as JsonObject);
        return AuthErrorType.None;
    }

    public void OnUserUpdated()
    {
        // Holds the provider of the last attempt that passed LinkProvider's checks, or None if
        // there was none.
        var method = theRequestedAuthProvider ?? Auth.Provider.None;
        FirebaseManager.Shared.Analytics.Track(Analytics.PROFILE_REGISTERED, ("auth", method));
        Overlay.ShowMessage(
            "popup_register_success_title".Localized(),
            "popup_register_success_body".Localized(RichText.Escape(Auth.LocalUser?.Player.DisplayName ?? "")),
            Overlay.WindowIcon.Success,
            aHasCloseButton: false,
            [new("button_great".Localized(), RestartAsRegistered)],
            addToQueue: true);
    }

    public static void RestartAsRegistered()
    {
        // The old data is cleared before it is set up anew. The sync is started but not awaited,
        // so the scene loads without waiting for it.
        GameDataManager.Shared.Clear();
        GameDataManager.Shared.Initialize();
        Auth.LocalUser?.Sync().Forget();
        Scenes.Load(App.MainScene);
    }

    protected override void Start()
    {
        Avatar.Initialize(theDummyPlayer, false);
        theProviders.ShowEnabled();
    }

    protected override void OnUIScreenShowFinished()
    {
        base.OnUIScreenShowFinished();
        DisplaynameInput.Focus();
    }

    /// <summary>An earlier attempt may have linked the method already and failed later, even without our hearing of it.</summary>
    private static async Task<AuthErrorType> Link(string provider, string[] input)
    {
        if (provider == Auth.Provider.Email && input is [var address, var password])
        {
            // A known e-mail link skips the call and counts as AlreadyLinked. Either way,
            // ConfirmEmail must then match the linked account with the form.
            var result = Auth.HasProvider(provider) ? AuthErrorType.AlreadyLinked : await Auth.LinkWithEmail(address, password);
            return result == AuthErrorType.AlreadyLinked ? await ConfirmEmail(address, password) : result;
        }

        // These providers have no typed values to compare, so an existing link simply counts as
        // success.
        var linked = Auth.HasProvider(provider) ? AuthErrorType.None : await Auth.LinkWithProvider(provider);
        return linked == AuthErrorType.AlreadyLinked ? AuthErrorType.None : linked;
    }

    /// <summary>Makes sure that what is in the form now is what the user will sign in with.</summary>
    private static async Task<AuthErrorType> ConfirmEmail(string address, string password)
    {
        // If A was linked earlier and the form now says B, the user is re-authenticated with A and
        // the typed password, and then A is changed to B. If the form still says A, the
        // re-authentication alone decides. When the link is not known locally, the typed address
        // is used.
        var linkedAddress = Auth.HasProvider(Auth.Provider.Email) ? Auth.GetEmailAddress() : address;
        var result = await Auth.ReAuthenticateEmail(linkedAddress, password);
        return result.IsError() || linkedAddress == address ? result : await Auth.UpdateEmailAddress(address);
    }

    private void SubmitName()
    {
        // Runs the same check as leaving the field, after which ControlSection.Active tells
        // whether the name passed.
        OnDisplayNameInputEndEdit();
        if (ControlSection.Active)
            EmailInput.Focus();
        else
            AccountPrompts.ShowError(AuthErrorType.InvalidDisplayName).HideStarted += theNameField.MarkRefused;
    }

    private void ShowChoices(bool shown)
    {
        // Leaving the field again with the same outcome must not replay the animation.
        if (shown == ControlSection.Active)
            return;
        (ControlSection.Active, theNameSection.Active) = (shown, !shown);
        // Only the section coming in is animated, from transparent and 50 units off its place; the
        // other vanishes at once.
        var section = shown ? ControlSection : theNameSection;
        (section.Alpha, section.Position) = (0, new Vector2(0, 50));
        section.Retween().FadeTo(1, 0.25f).With.MoveTo(Vector2.Zero, 0.35f);
    }
}
