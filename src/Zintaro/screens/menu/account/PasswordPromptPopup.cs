namespace Tavrin;

/// <summary>
/// Asks an account that signs in by e-mail alone for its password, before a change that needs a recent sign-in, and then
/// makes the change. A wrong password is told, and the prompt stays for another try.
/// </summary>
public sealed partial class PasswordPromptPopup : WindowPopup
{
    private readonly string theAddress;
    private readonly Func<Task> theChange;

    private async Task Confirm()
    {
        if (!PasswordInput.GetPassword(out var password))
        {
            PasswordField.MarkRefused();
            return;
        }

        AuthErrorType result;
        using (Overlay.BlockAutoUnblockUI())
            result = await Auth.Shared.ReAuthenticateEmail(theAddress, password);
        if (result.IsError())
        {
            PasswordField.MarkRefused();
            AccountPrompts.ShowError(result);
            return;
        }

        Auth.Shared.SetSessionEmailPassword(password);
        Hide();
        await theChange();
    }
}
