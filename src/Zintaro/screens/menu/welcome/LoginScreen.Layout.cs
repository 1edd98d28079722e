/*
 * Builds the login form, the provider buttons and the anonymous link, and exposes them as
 * properties for the code that reacts to them. The inputs and provider buttons are looked up
 * through Form and theProviders, so they are the same objects that the column shows.
 */
namespace Tavrin;

public sealed partial class LoginScreen
{
    private readonly ProviderChoices theProviders = new();

    public LoginScreen()
    {
        Add(new Column
        {
            Children =
            [
                Header(),
                new Column
                {
                    Grow = 1,
                    Gap = Theme.Gap,
                    Padding = (Theme.Margin, 0),
                    Justify = Align.Center,
                    Children =
                    [
                        new Image(Illustrations.Logo) { Height = 170 },
                        new Heading("line_welcome_back".Localized()) { Margin = new Insets(Top: Theme.Gap, Bottom: 48) },
                        Form = new EmailForm("input_password".Localized(), "button_sign_in".Localized()),
                        ForgotPasswordButton = new TextLink("button_forgot_password".Localized()) { Margin = (Theme.Margin, 0) },
                        theProviders,
                    ],
                },
                AnonymousButton = new TextLink("button_play_anonymously".Localized()) { Margin = (Theme.Margin, 0) },
            ],
        });
        // Has to follow the layout: the method reference reads EmailInput, and so Form, at the
        // moment of subscribing. The focus itself waits until the show has finished.
        ShowFinished += EmailInput.Focus;
    }

    public EmailForm Form { get; }

    public TextInput EmailInput => Form.Email.Input;

    public TextInput PasswordInput => Form.Password.Input;

    public Button ForgotPasswordButton { get; }

    public Button LoginAppleButton => theProviders.Apple;

    public Button LoginGoogleButton => theProviders.Google;

    public Button LoginFacebookButton => theProviders.Facebook;

    public Button AnonymousButton { get; }
}
