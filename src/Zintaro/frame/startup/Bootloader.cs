/*
 * Checks the version of the stored data, gets the player's agreement to the terms, and loads the
 * first scene. The splash and the start-up work in Initialize run side by side, and both end in
 * Continue, which waits for the later of the two. Until the player has agreed, Initialize does not
 * run; OnAccept then starts it.
 */
using System.Globalization;

namespace Tavrin;

/// <summary>Takes the game from its splash, past the terms, to its first real scene.</summary>
public sealed class Bootloader(Splash splash) : Component, ISplash
{
    private Popup? theTermsOverlay;
    private bool theSplashFinished;
    private string? theNextSceneName;

    public Splash Splash => splash;

    private static bool HasAgreed => LocalStorage.Load(false, LocalStorage.Keys.AgreedWithTerms);

    public void OnSplashDidShow()
    {
        theSplashFinished = true;
        if (HasAgreed)
            Continue();
        else
            ShowAgreementPopup().Forget();
    }

    public void OnAccept()
    {
        LocalStorage.Save(true, LocalStorage.Keys.AgreedWithTerms);
        theTermsOverlay?.Hide();
        theTermsOverlay = null;
        Initialize().Forget();
    }

    protected override void Awake()
    {
        Log.Info("[Bootloader] Awake, validating local data version...");
        if (LocalStorage.Load(-1, LocalStorage.Keys.DataVersion) == LocalStorage.DataVersion)
        {
            Log.Info("[Bootloader] Local data passed test");
        }
        else
        {
            Log.Info("[Bootloader] Incompatible (or non-existant) stored data found, resetting local storage!");
            // With no version stored, the load above gives -1 and leads here too. The version is
            // saved after the clearing, which would otherwise wipe it and cause a reset at the
            // next start as well.
            LocalStorage.ClearAll();
            LocalStorage.Save(LocalStorage.DataVersion, LocalStorage.Keys.DataVersion);
        }

        Splash.Delegate = this;
    }

    protected override void Start()
    {
        if (!LocalStorage.Contains(LocalStorage.Keys.InstallDate))
        {
            var now = Device.Clock.GetUtcNow().ToUnixTimeSeconds();
            LocalStorage.Save(now.ToString(CultureInfo.InvariantCulture), LocalStorage.Keys.InstallDate);
        }

        // A player who agreed earlier has the loading done while the splash still shows.
        if (HasAgreed)
            Initialize().Forget();
    }

    private static Overlay.ButtonInfo LinkButton(string key, string url) =>
        Overlay.ButtonInfo.Outline(key.Localized(), () => Browser.Open(url));

    private async Task ShowAgreementPopup()
    {
        // Only the core level is brought up before the player agrees; the higher levels wait for
        // Initialize.
        await Toolbox.Shared.Bootstrap(BootstrapLevel.Core);
        theTermsOverlay = Overlay.ShowMessage(
            "popup_terms_title".Localized(),
            "popup_terms_body".Localized(),
            Overlay.WindowIcon.Alert,
            aHasCloseButton: false,
            [
                LinkButton("line_privacy_policy", Settings.PrivacyPolicyURL),
                LinkButton("line_terms_of_use", Settings.TermsOfServiceURL),
                new("button_accept".Localized(), OnAccept),
            ],
            addToQueue: true);
        // The two link buttons only open a page, so the terms must stay up after them. OnAccept
        // hides the popup itself.
        theTermsOverlay.CloseOnAnyButton = false;
    }

    private async Task Initialize()
    {
        await Toolbox.Shared.Bootstrap(BootstrapLevel.Basic);
        var isSignedIn = Auth.Shared.IsAnonymous || Auth.Shared.IsRegistered;
        // A player who is not signed in goes to the welcome scene with just the basic level.
        if (isSignedIn)
            await Toolbox.Shared.Bootstrap(BootstrapLevel.Main);
        theNextSceneName = isSignedIn ? App.MainScene : App.WelcomeScene;
        Continue();
    }

    private void Continue()
    {
        // If the splash ends first, the scene name is still null and this call does nothing; the
        // one from Initialize then loads the scene. In the other order the name is kept until the
        // splash ends.
        if (!theSplashFinished || theNextSceneName is null)
            return;
        Log.Info("[Bootloader] Loading scene: " + theNextSceneName);
        Scenes.Load(theNextSceneName);
    }
}
