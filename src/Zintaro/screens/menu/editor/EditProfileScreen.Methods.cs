/*
 * Runs each provider's button through Toggle, which unlinks a linked provider and links any other,
 * after a consent message where Apple is involved. The results meet in HandleAuthResult, which
 * refreshes the screen and reports success or failure. If the login is too old,
 * ShowReAuthenticateMessage has the user prove who they are and then runs the interrupted action
 * again. Deleting the account uses the same detour, after two confirmations.
 */
using Zintaro.Cloud;

namespace Tavrin;

// Linking and unlinking sign-in methods, and deleting the account.
public sealed partial class EditProfileScreen
{
    private static bool HasApple => Auth.Shared.HasProvider(Auth.Provider.Apple);

    /// <summary>
    /// A linked provider keeps its button even when its login is disabled, so that it can still be
    /// unlinked. The name completes the text key: "google" gives button_unlink_google or
    /// button_connect_google.
    /// </summary>
    private static void UpdateConnectButton(IconButton button, string provider, string name, bool isEnabled)
    {
        var isLinked = Auth.Shared.HasProvider(provider);
        button.SetLabelText((isLinked ? $"button_unlink_{name}" : $"button_connect_{name}").Localized());
        button.Active = isLinked || isEnabled;
    }

    private static void ShowLinkProviderConsentMessage(Func<Task> proceedAction) =>
        AccountPrompts.AskConsent(() => proceedAction().Forget());

    /// <summary>
    /// Only the answer 0, the place of the delete button in the list, counts as a yes.
    /// </summary>
    private static async Task<bool> ConfirmDeletion(string body) => await Overlay.ShowMessageAsync(
        "popup_account_deletion_title".Localized(),
        body,
        Overlay.WindowIcon.Alert,
        aHasCloseButton: true,
        [Overlay.ButtonInfo.Warning("button_delete_account".Localized()), new("button_cancel".Localized())],
        addToQueue: true) == 0;

    private void UpdateSignInMethods()
    {
        UpdateEmailForm();
        UpdateConnectButton(FacebookConnectButton, Auth.Provider.Facebook, "facebook", Auth.Shared.FacebookLogin.IsEnabled);
        UpdateConnectButton(GoogleConnectButton, Auth.Provider.Google, "google", Auth.Shared.GoogleSignIn.IsEnabled);
        UpdateConnectButton(AppleConnectButton, Auth.Provider.Apple, "apple", Auth.Shared.SignInWithApple.IsEnabled);
    }

    private void OnToggleFacebookConnection() => ToggleFacebookConnection().Forget();

    private void OnToggleGoogleConnection() => ToggleGoogleConnection().Forget();

    private void OnToggleSIWAConnection() => ToggleSIWAConnection().Forget();

    /// <summary>
    /// The linking has already started when Link receives its task. The rerun is therefore passed
    /// as a method, since awaiting the same task again would only repeat the old result.
    /// </summary>
    private Task LinkWithFacebook() => Link(Auth.Shared.LinkWithFacebook(), rerun: LinkWithFacebook);

    private Task LinkWithGoogle() => Link(Auth.Shared.LinkWithGoogle(), rerun: LinkWithGoogle);

    /// <summary>
    /// The rerun goes through Toggle and so asks for consent again, whereas Facebook and Google
    /// link directly.
    /// </summary>
    private Task LinkWithApple() => Link(Auth.Shared.LinkWithApple(), rerun: ToggleSIWAConnection);

    private Task ToggleFacebookConnection() => Toggle(Auth.Provider.Facebook, LinkWithFacebook, ToggleFacebookConnection);

    private Task ToggleGoogleConnection() => Toggle(Auth.Provider.Google, LinkWithGoogle, ToggleGoogleConnection);

    private Task ToggleSIWAConnection() => Toggle(Auth.Provider.Apple, LinkWithApple, ToggleSIWAConnection);

    /// <summary>
    /// Consent is asked when Apple is on either side: when it is being added, or when another
    /// provider joins an account that has it.
    /// </summary>
    private async Task Toggle(string provider, Func<Task> link, Func<Task> rerun)
    {
        using var block = Overlay.BlockAutoUnblockUI();
        if (Auth.Shared.HasProvider(provider))
            await Unlink(provider, rerun);
        else if (HasApple || provider == Auth.Provider.Apple)
            ShowLinkProviderConsentMessage(link);
        else
            await link();
    }

    private async Task Link(Task<AuthErrorType> linking, Func<Task> rerun) =>
        HandleAuthResult(rerun, await linking, "popup_connection_added_to_profile".Localized());

    private async Task Unlink(string provider, Func<Task> rerun) =>
        HandleAuthResult(rerun, await Auth.Shared.UnlinkProvider(provider), "popup_connection_removed_from_profile".Localized());

    /// <summary>
    /// The refresh comes first, so the screen behind the message already shows the new state. The
    /// target runs only after RequiresRecentLogin; the other outcomes end here.
    /// </summary>
    private void HandleAuthResult(Func<Task> target, AuthErrorType authResult, string successMessage)
    {
        UpdateUI();
        if (authResult == AuthErrorType.None)
            AccountPrompts.ShowSuccess(successMessage);
        else if (authResult == AuthErrorType.RequiresRecentLogin)
            ShowReAuthenticateMessage(target, successMessage);
        else
            AccountPrompts.ShowError(authResult);
    }

    /// <summary>
    /// All() is also true for an empty list, so HasEmail is tested as well; otherwise an account
    /// with no provider would be asked for a password.
    /// </summary>
    private void ShowReAuthenticateMessage(Func<Task> proceedAction, string successMessage)
    {
        // Without a provider, the password is what proves that it is still the owner.
        if (HasEmail && Auth.Shared.GetProviders().Keys.All(id => id == Auth.Provider.Email))
        {
            var prompt = new PasswordPromptPopup(LinkedAddress, proceedAction);
            prompt.Show();
            prompt.PasswordInput.Focus();
            return;
        }

        AccountPrompts.Ask(AuthErrorType.RequiresRecentLogin, () => ReAuthenticate().Forget());

        // The rerun reports its own outcome; a re-authentication that worked is no news.
        async Task ReAuthenticate()
        {
            var result = await Auth.Shared.ReAuthenticate();
            // A failure goes back through HandleAuthResult with the same action, so another
            // RequiresRecentLogin leads to a new prompt and other errors are shown.
            if (result.IsError())
                HandleAuthResult(proceedAction, result, successMessage);
            else
                await proceedAction();
        }
    }

    private async Task OnRemoveAccount()
    {
        // Escaped because a name may contain characters that rich text would read as tags.
        var fullName = RichText.Escape(thePlayer?.FullName ?? "");
        if (!await ConfirmDeletion("popup_account_deletion_body".Localized())
            || !await ConfirmDeletion("popup_account_deletion_confirm_body".Localized(fullName)))
        {
            return;
        }

        await RemoveAccount();
    }

    /// <summary>
    /// Kept apart from OnRemoveAccount so that the rerun after a re-authentication does not ask for
    /// both confirmations again.
    /// </summary>
    private async Task RemoveAccount()
    {
        using var block = Overlay.BlockAutoUnblockUI();
        var reply = await Request.Post(Settings.CloudFunctionRemoveAccountURL);
        if (reply.Success)
            await Auth.Shared.SignOut();
        else if (reply.Error == (int)CloudError.RequiresRecentLogin)
            ShowReAuthenticateMessage(RemoveAccount, "");
        else
            Overlay.ShowUnknownError();
    }
}
