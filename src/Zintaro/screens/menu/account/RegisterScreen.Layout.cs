namespace Tavrin;

public sealed partial class RegisterScreen
{
    private readonly InputField theNameField;
    private readonly SceneObject theNameSection;

    public RegisterScreen()
    {
        Add(new Column
        {
            Children =
            [
                Header("line_register_title".Localized()),
                new ScrollList
                {
                    Grow = 1,
                    Body = Content = new Column
                    {
                        Gap = Theme.Gap,
                        Padding = (Theme.Margin, 36),
                        Children =
                        [
                            Avatar = new Avatar(260) { Anchor = Anchor.Top },
                            new Label("line_register_name".Localized()) { Margin = new Insets(Top: 12) },
                            theNameField = new NameField("input_display_name".Localized()),
                            theNameSection = new Column
                            {
                                Gap = 56,
                                Children =
                                [
                                    new IconButton(ButtonLook.Gold, "button_continue".Localized(), null, SubmitName),
                                    new Image(Illustrations.Invitation) { Height = 480 },
                                    new Paragraph("line_register_benefits".Localized()) { Color = Theme.Muted },
                                ],
                            },
                            ControlSection = new Column
                            {
                                Gap = Theme.Gap,
                                Active = false,
                                Children =
                                [
                                    new Label("line_register_method".Localized()) { Margin = new Insets(Top: Theme.Gap) },
                                    Form = new EmailForm(
                                        "input_new_account_password".Localized(), "button_register_email".Localized()),
                                    new OrDivider(),
                                    LoginGoogleButton = new ProviderButton(Auth.Provider.Google),
                                    LoginFacebookButton = new ProviderButton(Auth.Provider.Facebook),
                                    LoginAppleButton = new ProviderButton(Auth.Provider.Apple),
                                ],
                            },
                        ],
                    },
                },
            ],
        });

        DisplaynameInput.Changed += _ => OnDisplayNameInputChange();
        DisplaynameInput.Deselected += OnDisplayNameInputEndEdit;
        DisplaynameInput.Submitted += _ => SubmitName();
    }

    public SceneObject Content { get; }

    public Avatar Avatar { get; }

    public TextInput DisplaynameInput => theNameField.Input;

    /// <summary>The sign-in choices, which wait for a valid name.</summary>
    public SceneObject ControlSection { get; }

    public EmailForm Form { get; }

    public TextInput EmailInput => Form.Email.Input;

    public TextInput PasswordInput => Form.Password.Input;

    public Button LoginAppleButton { get; }

    public Button LoginGoogleButton { get; }

    public Button LoginFacebookButton { get; }

    private void SubmitName()
    {
        OnDisplayNameInputEndEdit();
        if (ControlSection.Active)
            EmailInput.Focus();
        else
            AccountPrompts.ShowError(AuthErrorType.InvalidDisplayName).HideStarted += theNameField.MarkRefused;
    }

    private void ShowChoices(bool shown)
    {
        if (shown == ControlSection.Active)
            return;
        (ControlSection.Active, theNameSection.Active) = (shown, !shown);
        var section = shown ? ControlSection : theNameSection;
        (section.Alpha, section.Position) = (0, new Vector2(0, 50));
        section.Retween().FadeTo(1, 0.25f).With.MoveTo(Vector2.Zero, 0.35f);
    }
}
