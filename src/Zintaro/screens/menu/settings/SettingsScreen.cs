/*
 * Fills the settings screen from the stored preferences and the account, and carries out what its
 * rows ask for. OnUIScreenShowStart reads everything anew at each show, so nothing shown is kept
 * here between visits. The switch handlers store the new state first and then act on it. A change
 * of the app's language reloads the main scene, while a change of the dictionary only redraws the
 * two language rows. The ways to log out all end in SignOut, which blocks the UI meanwhile.
 */
namespace Tavrin;

/// <summary>The switches, the languages, the account and the way to support.</summary>
public sealed partial class SettingsScreen : UIScreen
{
    public void OnAudioItem()
    {
        Preferences.Shared.SetAudio(ToggleAudio.IsOn);
        Sounds.Muted = !ToggleAudio.IsOn;
        // Comes after Muted is set, so the tick is heard when audio goes on and not when it goes
        // off.
        UISounds.Play("tick");
    }

    public void OnVibrationsItem()
    {
        Preferences.Shared.SetVibration(ToggleVibrations.IsOn);
        // Runs whichever way the switch went, once the preference is stored.
        Vibration.Short();
    }

    /// <summary>When the device refuses, the preference stays on: it takes effect once the permission is given.</summary>
    public async Task OnNotificationItem()
    {
        // Stored before the wait below, so the choice is kept however long messaging takes to
        // initialize.
        Preferences.Shared.SetNotifications(ToggleNotifications.IsOn);
        if (!ToggleNotifications.IsOn)
            return;

        var messaging = FirebaseManager.Shared.Messaging;
        await messaging.CheckInitialized();
        // Only a known refusal counts. While the status is still unknown the switch stays on and
        // no message appears.
        if (messaging.Notifications is { IsAuthorized: false, IsAuthorizationStatusKnown: true })
        {
            ToggleNotifications.SetOn(false, animated: true);
            Overlay.ShowPermissionDenied();
        }
    }

    public void OnDictionaryLanguageChange(LanguageAndDictOption choice)
    {
        // The choice carries a language and a dictionary; only the dictionary is used here, and
        // the app's language stays as it is.
        LocalStorage.Save(WordList.Shared.EnumToKey(choice.Dict), LocalStorage.Keys.PreferredDictionary);
        ShowLanguages();
    }

    public void OnApplicationLanguageChange(LanguageAndDictOption choice)
    {
        // Picking the active language again must not reload the scene.
        if (choice.Language == LocaManager.Shared.ActiveLanguage)
            return;

        // Has to come before the next line, which reads the key of the language that is active by
        // then.
        LocaManager.Shared.SetLanguage(choice.Language);
        FirebaseManager.Shared.UpdateLanguage(LocaManager.Shared.ActiveLanguageKey).Forget();
        ShowLanguages();

        // Every screen takes its texts when it is built.
        Scenes.Load(App.MainScene);
    }

    public static void OnSupportItem() => Browser.Open(SupportRequest.GetUrl(), "settings_support_copied");

    public static void OnLogoutItem()
    {
        // Without a registered account and its loaded user there is no name to ask about, so the
        // sign-out starts at once.
        if (Auth.Shared is not { IsRegistered: true, LocalUser: { } user })
        {
            SignOut().Forget();
            return;
        }

        // The warning takes the place of the question below, so the player answers one popup and
        // not two.
        if (GameDataManager.Shared.HasUnsentTurns)
        {
            AccountPrompts.WarnOfUnsentTurn(() => SignOut().Forget());
            return;
        }

        Overlay.ShowMessage(
            "popup_logout_title".Localized(),
            "popup_logout_body".Localized(RichText.Escape(user.Player.DisplayName)),
            Overlay.WindowIcon.Alert,
            aHasCloseButton: true,
            [Overlay.ButtonInfo.Warning("button_yes".Localized(), () => SignOut().Forget()), new("button_not_now".Localized())],
            addToQueue: true);
    }

    protected override void OnUIScreenShowStart()
    {
        base.OnUIScreenShowStart();
        var preferences = Preferences.Shared;
        ToggleAudio.SetOn(preferences.AudioEnabled);
        ToggleVibrations.SetOn(preferences.VibrationEnabled);
        // On only if the player wants notifications and messaging reports them enabled. A
        // preference that is on after a refusal therefore still shows as off.
        ToggleNotifications.SetOn(preferences.NotificationsEnabled && FirebaseManager.Shared.Messaging.Notifications.IsEnabled);
        ShowLanguages();
        ShowAccount();
        LabelVersion.Text = "line_version".Localized(NativeHelper.GetVersionName("0.0.0"));
        theVibrationRow.Active = Device.Current.Vibrator is not null;
    }

    private static async Task SignOut()
    {
        // The block lasts until the method ends, so it covers the awaited sign-out and is lifted
        // even if that throws.
        using var block = Overlay.BlockAutoUnblockUI();
        await Auth.Shared.SignOut();
    }

    private void ShowLanguages()
    {
        LanguageValue.Show(LocaManager.Shared.ActiveLanguageKey);
        DictionaryValue.Show(WordList.Shared.PreferredDictionaryKey);
    }

    // A registration that broke off after the link leaves an account without a name, which is finished rather than edited.
    private void ShowAccount()
    {
        // The logout row has three texts: name and tag for a registered account whose player is
        // loaded, a text of its own for an anonymous one, and a plain sign-out for the rest. A
        // player "Ann" with tag 42 gives "Ann<i>#42</i>"; the name is escaped so that markup in it
        // stays text.
        var isRegistered = Auth.Shared.IsRegistered;
        (ButtonRegister.Active, ButtonEditProfile.Active) = (!isRegistered, isRegistered);
        ButtonLogout.Title.Text = isRegistered && Auth.Shared.LocalUser?.Player is { } player
            ? "line_logout_player".Localized($"{RichText.Escape(player.DisplayName)}<i>#{player.Tag}</i>")
            : (Auth.Shared.IsAnonymous ? "line_logout_anonymous" : "button_sign_out").Localized();
    }
}
