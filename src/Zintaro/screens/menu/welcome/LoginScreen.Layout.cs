namespace Tavrin;

public sealed partial class LoginScreen
{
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
                        ForgotPasswordButton = TextLink("button_forgot_password"),
                        new OrDivider(),
                        LoginGoogleButton = new ProviderButton(Auth.Provider.Google),
                        LoginFacebookButton = new ProviderButton(Auth.Provider.Facebook),
                        LoginAppleButton = new ProviderButton(Auth.Provider.Apple),
                    ],
                },
                AnonymousButton = TextLink("button_play_anonymously"),
            ],
        });
        ShowFinished += EmailInput.Focus;
    }

    public EmailForm Form { get; }

    public TextInput EmailInput => Form.Email.Input;

    public TextInput PasswordInput => Form.Password.Input;

    public Button ForgotPasswordButton { get; }

    public Button LoginAppleButton { get; }

    public Button LoginGoogleButton { get; }

    public Button LoginFacebookButton { get; }

    public Button AnonymousButton { get; }

    private static IconButton TextLink(string labelKey) => new(ButtonLook.Link, labelKey.Localized())
    {
        Height = 88,
        Margin = (Theme.Margin, 0),
        Label = { FontSize = Theme.SmallSize },
    };
}
