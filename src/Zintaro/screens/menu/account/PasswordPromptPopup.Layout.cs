/*
 * Lays out the prompt: the address, one password field and a gold button that runs Confirm in the
 * other half of the class. The constructor also stores the address and the change that Confirm
 * needs.
 */
namespace Tavrin;

public sealed partial class PasswordPromptPopup
{
    /// <summary>
    /// The change runs only after the password is accepted and the popup hidden. Dismissing the
    /// prompt without confirming drops it.
    /// </summary>
    public PasswordPromptPopup(string address, Func<Task> change)
    {
        (theAddress, theChange, Dismissible) = (address, change, true);
        // Confirm reads the inner input but marks the whole field as refused, so both are kept.
        var password = new PasswordField("input_password".Localized());
        (PasswordField, PasswordInput) = (password, password.Input);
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
                password,
                DefaultButton = new IconButton(ButtonLook.Gold, "button_continue".Localized(), null, () => Confirm().Forget())
                {
                    Margin = (0, Theme.Lip),
                },
            ],
        });
    }

    public PasswordField PasswordField { get; }

    public TextInput PasswordInput { get; }
}
