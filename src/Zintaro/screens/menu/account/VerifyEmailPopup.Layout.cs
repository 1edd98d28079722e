/*
 * Fills the notice with the address, a mail card, the proceed button, the resend and sign-out
 * buttons, and a password sign-in that stays folded away at first. Resend, sign-out and password
 * sign-in call the other half of the class directly, while ProceedButton is only exposed.
 */
using Zintaro.Cloud;

namespace Tavrin;

public sealed partial class VerifyEmailPopup
{
    /// <summary>
    /// Field initialisers run before the base constructor, so theEmailAddress is ready for the
    /// heading below. BodyKey can be passed to the base only because it is static.
    /// </summary>
    public VerifyEmailPopup() : base(Illustrations.VerifyMail, "popup_verify_email_title", BodyKey)
    {
        var password = new PasswordField("input_password".Localized()) { Grow = 1 };
        CurrentPasswordInput = password.Input;
        Content.Add(
            EmailAddressLabel = new Heading(theEmailAddress)
            {
                FontSize = Theme.BodySize,
                MinFontSize = Theme.TinySize,
                MaxLines = 2,
                Color = Theme.Violet,
                Margin = new Insets(Top: -Theme.Gap),
            },
            new MailCard(MailKind.Verification),
            NotYetLabel = new Caption("line_not_verified_yet".Localized()) { Color = Theme.DeepCoral, Active = false });
        // AddMainButton appends to Content, so its place between the two Add calls sets its place
        // on screen. It gets no action here, since OnProceed needs a state machine.
        ProceedButton = AddMainButton("button_verified_proceed");

        IconButton usePassword;
        Row passwordRow;
        Content.Add(
            new Grid(2)
            {
                Gap = Theme.Gap,
                Children =
                [
                    new IconButton(ButtonLook.Outline, "button_resend_mail".Localized(), null, () => OnResendEmail().Forget()),
                    new IconButton(ButtonLook.Outline, "button_sign_out".Localized(), null, OnLogout),
                ],
            },
            usePassword = new TextLink("button_use_password".Localized(), onWhite: true),
            passwordRow = new Row
            {
                Gap = Theme.Gap,
                Active = false,
                Children =
                [
                    password,
                    LoginButton = new RoundButton("Sign in", Icons.SignIn, () => OnLogin().Forget(), ButtonLook.Violet, 120),
                ],
            });

        // The swap goes one way: the link gives way to the password row, which then stays.
        usePassword.Clicked += () =>
        {
            (usePassword.Active, passwordRow.Active) = (false, true);
            CurrentPasswordInput.Focus();
        };
        CurrentPasswordInput.Changed += _ => OnPasswordChange();
        // Enter goes through the button, and OnLogin checks the password again before it calls the
        // server.
        CurrentPasswordInput.Submitted += _ => LoginButton.Click();
        // No change event has come yet, so this first call sets the button's state for the
        // untouched field.
        OnPasswordChange();
    }

    public Label EmailAddressLabel { get; }

    /// <summary>Why the popup is back.</summary>
    public Label NotYetLabel { get; }

    public TextInput CurrentPasswordInput { get; }

    public Button LoginButton { get; }

    public Button ProceedButton { get; }
}
