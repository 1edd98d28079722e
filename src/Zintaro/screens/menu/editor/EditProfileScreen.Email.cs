/*
 * Bases the e-mail part of the screen on one question, whether the account already has the e-mail
 * provider. UpdateEmailForm sets the texts and the visibility from the answer, and typing
 * re-evaluates the save button. A save goes to LinkWithEmail for an account without e-mail and to
 * ChangeCredentials for one that has it. Once the server has answered, both refresh the screen
 * through UpdateUI, directly or by way of HandleAuthResult.
 */
namespace Tavrin;

// The e-mail form: it links an address, or changes the address and the password of a linked one.
public sealed partial class EditProfileScreen
{
    private static bool HasEmail => Auth.Shared.HasProvider(Auth.Provider.Email);

    private static string LinkedAddress => Auth.Shared.GetProviders().GetValueOrDefault(Auth.Provider.Email)?.Email ?? "";

    /// <summary>
    /// Shows the error as a side effect, so a caller can chain calls in a condition and needs no
    /// branch for failure.
    /// </summary>
    private static bool Succeeded(AuthErrorType result)
    {
        if (result.IsError())
            AccountPrompts.ShowError(result);
        return !result.IsError();
    }

    private void UpdateEmailForm()
    {
        // Each refresh folds the form of an account without e-mail, even if the user had opened
        // it; ToggleEmailConnection unfolds it again.
        EmailForm.Active = theNewPasswordField.Active = HasEmail;
        EmailInput.Placeholder = HasEmail ? LinkedAddress : "input_email".Localized();
        EmailConnectButton.SetLabelText((HasEmail ? "button_unlink_email" : "button_show_email_options").Localized());
        EmailSaveButton.SetLabelText((HasEmail ? "button_save_changes" : "button_connect_email").Localized());
        // UpdateUI has set the placeholder for a linked account just before, so only the other
        // case is replaced here.
        if (!HasEmail)
            CurrentPasswordInput.Placeholder = "input_password".Localized();
    }

    /// <summary>
    /// For a linked account a new password alone is enough to enable saving; if the current one is
    /// missing, ChangeCredentials marks that field.
    /// </summary>
    private bool HasChangesEmailChanges() => (HasEmail && NewPasswordInput.GetPassword(out _)) || GetCredentials(out _, out _);

    /// <summary>
    /// The single &amp; reads both inputs even if the address is refused, because both out
    /// parameters must be assigned.
    /// </summary>
    private bool GetCredentials(out string email, out string password) =>
        EmailInput.GetEmailAddress(out email) & CurrentPasswordInput.GetPassword(out password);

    private void OnEmailInputChange() => EmailSaveButton.Interactable = HasChangesEmailChanges();

    private void OnToggleEmailConnection() => ToggleEmailConnection().Forget();

    private async Task ToggleEmailConnection()
    {
        if (!HasEmail)
        {
            EmailForm.Active = !EmailForm.Active;
            if (EmailForm.Active)
                EmailInput.Focus();
            return;
        }

        using var block = Overlay.BlockAutoUnblockUI();
        await Unlink(Auth.Provider.Email, rerun: ToggleEmailConnection);
    }

    private async Task LinkWithEmail()
    {
        if (!GetCredentials(out var email, out var password))
        {
            Overlay.ShowAlert("line_error".Localized(), "auth_error_invalid_credentials".Localized());
            return;
        }

        var result = await Auth.Shared.LinkWithEmail(email, password);
        if (result == AuthErrorType.None && Auth.Shared.IsVerificationMailOwed)
        {
            UpdateUI();
            AccountPrompts.ShowVerificationMailOwed();
        }
        else
        {
            HandleAuthResult(LinkWithEmail, result, "popup_connection_added_to_profile".Localized());
        }
    }

    private async Task OnEmailSaveChanges()
    {
        if (HasEmail)
        {
            await ChangeCredentials();
            return;
        }

        using var block = Overlay.BlockAutoUnblockUI();
        if (HasApple)
            ShowLinkProviderConsentMessage(LinkWithEmail);
        else
            await LinkWithEmail();
    }

    private async Task ChangeCredentials()
    {
        if (!CurrentPasswordInput.GetPassword(out var password))
        {
            theCurrentPasswordField.MarkRefused();
            return;
        }

        var hasAddress = EmailInput.GetEmailAddress(out var newAddress);
        var hasPassword = NewPasswordInput.GetPassword(out var newPassword);
        if (!hasAddress && !hasPassword)
            return;

        // Cleared before the attempt; in this form, ReportChange sets it again after a change that
        // went through.
        Auth.Shared.SetSessionEmailPassword(null);
        using var block = Overlay.BlockAutoUnblockUI();
        if (Succeeded(await Auth.Shared.ReAuthenticateEmail(LinkedAddress, password)))
        {
            if (hasAddress && newAddress != LinkedAddress && Succeeded(await Auth.Shared.UpdateEmailAddress(newAddress)))
            {
                // Must come before the password update, while the old password still belongs to
                // the account.
                await Auth.Shared.ReAuthenticateEmail(newAddress, password);
                ReportChange(EmailInput, password, isMailOwed: Auth.Shared.IsVerificationMailOwed);
            }

            // A refused address does not stop this step. If both changes succeed, the session
            // first gets the old password and then the new one.
            if (hasPassword && Succeeded(await Auth.Shared.UpdateEmailPassword(newPassword)))
                ReportChange(NewPasswordInput, newPassword);
        }

        UpdateUI();
    }

    // An address that changed although its mail did not go out is told as such, as a newly linked one is.
    private void ReportChange(TextInput changed, string validPassword, bool isMailOwed = false)
    {
        Auth.Shared.SetSessionEmailPassword(validPassword);
        changed.Text = CurrentPasswordInput.Text = "";
        if (isMailOwed)
            AccountPrompts.ShowVerificationMailOwed();
        else
            AccountPrompts.ShowSuccess("popup_connection_email_updated".Localized());
    }
}
