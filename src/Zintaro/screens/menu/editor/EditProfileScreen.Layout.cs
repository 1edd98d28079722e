/*
 * Builds the control tree in the constructor and then attaches the handlers. The tree is a single
 * nested expression that also fills the get-only properties on its way, so the handlers can be
 * attached only after it. Texts that depend on the account, such as those of the e-mail save
 * button and the provider buttons, are left to UpdateUI, which has to run before the screen is of
 * use.
 */
namespace Tavrin;

public sealed partial class EditProfileScreen
{
    /// <summary>
    /// The wrappers are kept beside their inputs because some steps concern the field as a whole:
    /// UpdateEmailForm hides theNewPasswordField, and ChangeCredentials marks
    /// theCurrentPasswordField as refused.
    /// </summary>
    private readonly InputField theNameField = new NameField("");
    private readonly InputField theEmailField = new EmailField();
    private readonly InputField theCurrentPasswordField = new PasswordField("");
    private readonly InputField theNewPasswordField = new PasswordField("");

    public EditProfileScreen()
    {
        // Made ahead of the tree because the item scroller takes it as an argument. The picture
        // and the small camera button on it open the same options.
        var portrait = new Button(ShowProfileImageOptions)
        {
            Name = "Change picture",
            Radius = Round,
            Children =
            [
                Avatar,
                new RoundButton("Camera", Icons.Camera, ShowProfileImageOptions, ButtonLook.White, size: 84)
                {
                    Floating = true,
                    Anchor = Anchor.BottomRight,
                    Margin = -8,
                },
            ],
        };
        var deleteButton = new IconButton(ButtonLook.Link, "button_delete_account".Localized(), Icons.Trash)
        {
            Margin = new Insets(Top: Theme.Gap),
        };
        // Until this expression has run, properties assigned inside it, such as SaveChangesButton
        // and EmailForm, are still null.
        Add(new Column
        {
            Gap = 12,
            Children =
            [
                Header("line_edit_profile".Localized()),
                ScrollRect = new ScreenList(isLast: true)
                {
                    Body = Content = new Column
                    {
                        Gap = Theme.Gap,
                        Children =
                        [
                            ItemScroller = new AvatarItemScroller(Avatar, portrait) { Margin = (-Theme.Margin, 0) },
                            DisplayNameLabel = new Heading { Rich = true, Margin = new Insets(Top: -80) },
                            theNameField,
                            SaveChangesButton = new IconButton(ButtonLook.Gold, "button_save_changes".Localized()),
                            new SectionHeading("line_sign_in_methods".Localized()),
                            EmailForm = new Column
                            {
                                Gap = Theme.Gap,
                                Padding = 32,
                                Radius = Theme.CardRadius,
                                Color = Theme.Card,
                                Children =
                                [
                                    theEmailField,
                                    theCurrentPasswordField,
                                    theNewPasswordField,
                                    EmailSaveButton = new IconButton(ButtonLook.Mint, "") { Name = "Save e-mail" },
                                ],
                            },
                            EmailConnectButton = new ProviderButton(Auth.Provider.Email, OnToggleEmailConnection),
                            GoogleConnectButton = new ProviderButton(Auth.Provider.Google, OnToggleGoogleConnection),
                            FacebookConnectButton = new ProviderButton(Auth.Provider.Facebook, OnToggleFacebookConnection),
                            AppleConnectButton = new ProviderButton(Auth.Provider.Apple, OnToggleSIWAConnection),
                            deleteButton,
                        ],
                    },
                },
            ],
        });
        // Message holds a key and IsLocaKey says so, which is why Localized() is not called here
        // as it is for the other texts.
        portrait.AddComponent(new InfoMarker
        {
            MarkerId = InfoMarker.InfoMarkerId.EditProfileAvatarItem,
            DisplayFilter = InfoMarker.Filter.OnlyOnce,
            AutoShowAfterDelay = 0.6f,
            Message = "info_edit_profile_avatar_item",
            IsLocaKey = true,
            DisplayOffset = Positioning.Below,
            MoveMessageOutsideBounds = true,
        });

        DisplayNameInput.Selected += InlayManager.Clear;
        DisplayNameInput.Changed += _ => OnProfileInputChange();
        // Submitting the name takes the same way as a press on the button, so both arrive at
        // OnSaveChanges.
        DisplayNameInput.Submitted += _ => SaveChangesButton.Click();
        // The event does not wait for a task, so the handler lets it go; the method called has to
        // tell the user about its outcome itself.
        SaveChangesButton.Clicked += () => OnSaveChanges().Forget();
        EmailSaveButton.Clicked += () => OnEmailSaveChanges().Forget();
        deleteButton.Clicked += () => OnRemoveAccount().Forget();
        // All three inputs share the handlers because the save button depends on their
        // combination: without a linked address, a valid e-mail alone leaves it disabled until a
        // password is there too.
        foreach (var input in (TextInput[])[EmailInput, CurrentPasswordInput, NewPasswordInput])
        {
            input.Changed += _ => OnEmailInputChange();
            input.Submitted += _ => EmailSaveButton.Click();
        }
    }

    public ScrollList ScrollRect { get; }

    public SceneObject Content { get; }

    /// <summary>
    /// Created by an initializer, which runs before the constructor body, because both the portrait
    /// and the item scroller need it there.
    /// </summary>
    public Avatar Avatar { get; } = new(280, Avatar.Size.Large);

    public AvatarItemScroller ItemScroller { get; }

    public Label DisplayNameLabel { get; }

    public TextInput DisplayNameInput => theNameField.Input;

    /// <summary>
    /// Saves the name and the avatar item alike; HasSaveChanges enables it as soon as either
    /// differs.
    /// </summary>
    public Button SaveChangesButton { get; }

    public SceneObject EmailForm { get; }

    public TextInput EmailInput => theEmailField.Input;

    public TextInput CurrentPasswordInput => theCurrentPasswordField.Input;

    public TextInput NewPasswordInput => theNewPasswordField.Input;

    /// <summary>
    /// Starts with no label, as UpdateEmailForm chooses between connecting and saving changes.
    /// </summary>
    public IconButton EmailSaveButton { get; }

    /// <summary>
    /// Stands outside EmailForm, so it stays in view to unfold the form while that is hidden.
    /// </summary>
    public IconButton EmailConnectButton { get; }

    public IconButton FacebookConnectButton { get; }

    public IconButton GoogleConnectButton { get; }

    public IconButton AppleConnectButton { get; }
}
