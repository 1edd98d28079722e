/*
 * Builds the registration form and exposes its inputs and buttons to the other half of the class.
 * The page holds an avatar, a name field and two sections that take turns: the name section shows
 * first, and the sign-in choices start inactive until ShowChoices swaps them in. Only the name
 * field's events are wired here; the e-mail and provider buttons get no click action and are
 * reached through the properties.
 */
namespace Tavrin;

public sealed partial class RegisterScreen
{
    private readonly ProviderChoices theProviders = new();
    private readonly InputField theNameField;
    /// <summary>
    /// Shown exactly while ControlSection is hidden. ShowChoices relies on that, because it looks
    /// only at ControlSection to learn the current state.
    /// </summary>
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
                                    theProviders,
                                ],
                            },
                        ],
                    },
                },
            ],
        });

        // Typing only refreshes the avatar. The name is checked on leaving the field or on Enter,
        // so the sections don't swap in the middle of a word.
        DisplaynameInput.Changed += _ => OnDisplayNameInputChange();
        // Leaving the field with a bad name hides the choices without an alert; only SubmitName,
        // from Enter or the continue button, raises one.
        DisplaynameInput.Deselected += OnDisplayNameInputEndEdit;
        DisplaynameInput.Submitted += _ => SubmitName();
    }

    public SceneObject Content { get; }

    public Avatar Avatar { get; }

    public TextInput DisplaynameInput => theNameField.Input;

    /// <summary>The sign-in choices, which wait for a valid name.</summary>
    public SceneObject ControlSection { get; }

    /// <summary>
    /// Its SubmitButton has no action yet, although Enter in the password field already clicks it.
    /// </summary>
    public EmailForm Form { get; }

    public TextInput EmailInput => Form.Email.Input;

    public TextInput PasswordInput => Form.Password.Input;

    public Button LoginAppleButton => theProviders.Apple;

    public Button LoginGoogleButton => theProviders.Google;

    public Button LoginFacebookButton => theProviders.Facebook;
}
