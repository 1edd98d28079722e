namespace Tavrin;

/// <summary>
/// Asks an account that signs in by e-mail alone for its password, before a change that needs a recent sign-in, and then
/// makes the change. A wrong password is told, and the prompt stays for another try.
/// </summary>
public sealed class PasswordPromptPopup : WindowPopup
{
    private readonly string theAddress;
    private readonly Func<Task> theChange;
    private readonly PasswordField thePasswordField = new("input_password".Localized());

    public PasswordPromptPopup(string address, Func<Task> change)
    {
        (theAddress, theChange, Dismissible) = (address, change, true);
        Container.Add(new Column
        {
            Gap = Theme.Gap,
            Children =
            [
                new Heading("line_notice".Localized()) { Color = Theme.Ink },
                new Paragraph("popup_confirm_password_body".Localized()) { Color = Theme.Ink },
                new Heading(address)
                {
                    FontSize = Theme.BodySize,
                    MinFontSize = Theme.TinySize,
                    MaxLines = 2,
                    Color = Theme.Violet,
                    Margin = new Insets(Top: -Theme.Gap),
                },
                thePasswordField,
                DefaultButton = new IconButton(ButtonLook.Gold, "button_continue".Localized(), null, () => Confirm().Forget())
                {
                    Margin = (0, Theme.Lip),
                },
            ],
        });
    }

    public TextInput PasswordInput => thePasswordField.Input;

    private async Task Confirm()
    {
        if (!PasswordInput.GetPassword(out var password))
        {
            thePasswordField.MarkRefused();
            return;
        }

        AuthErrorType result;
        using (Overlay.BlockAutoUnblockUI())
            result = await Auth.Shared.ReAuthenticateEmail(theAddress, password);
        if (result.IsError())
        {
            thePasswordField.MarkRefused();
            AccountPrompts.ShowError(result);
            return;
        }

        Auth.Shared.SetSessionEmailPassword(password);
        Hide();
        await theChange();
    }
}
