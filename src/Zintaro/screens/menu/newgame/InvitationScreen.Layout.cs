/*
 * Builds the stage that both kinds of invitation share: the header, a picture, the two players
 * with the versus mark between them, the description, the dictionary and the two buttons. The
 * constructor leaves names and avatars empty, and Introduce fills them in later. thePlayers,
 * theVersusMark and theChoice are kept as fields because the animations move and fade them.
 */
namespace Tavrin;

public abstract partial class InvitationScreen
{
    private const float AvatarDiameter = 280;
    private const float VersusMarkSize = 136;

    private readonly VersusRow thePlayers;
    private readonly SceneObject theVersusMark;
    /// <summary>
    /// Holds both buttons, so that one fade and one IgnoresPointer apply to the two at once.
    /// </summary>
    private readonly SceneObject theChoice;

    /// <summary>
    /// The buttons get the abstract handlers as delegates. Nothing is called here, so a derived
    /// class needn't be set up yet, and a click later runs its override.
    /// </summary>
    protected InvitationScreen()
    {
        BackgroundColors = Theme.Night;
        // Placed in a plain wrapper inside the row, so that the animation can scale the mark and
        // leave the row's own child alone.
        theVersusMark = new Box
        {
            Anchor = Anchor.Center,
            Square = VersusMarkSize,
            Radius = Round,
            Color = Theme.Coral,
            Lip = Theme.Lip,
            Children = [VSLabel = new Heading("line_versus".Localized())],
        };
        // Made ahead of the tree because its title is needed as well as the header itself.
        var header = Header("new_game_title".Localized());
        TitleLabel = header.Title;
        Add(new Column
        {
            Children =
            [
                header,
                new Spacer(),
                new Image(Illustrations.Invitation) { Height = 380, Margin = new Insets(Bottom: 90) },
                thePlayers = new VersusRow(new SceneObject { Children = [theVersusMark] }, AvatarDiameter, Avatar.Size.Large)
                {
                    Margin = (Theme.Margin, 0),
                },
                DescriptionLabel = new Paragraph { MaxLines = 4, Margin = new Insets(60, 56, 60, 36) },
                DictIcon = new DictionaryIcon(new Caption { Color = Theme.Gold, Weight = FontWeight.Black }, new Caption())
                {
                    Anchor = Anchor.Top,
                    Padding = (36, 16),
                    Radius = Round,
                    Color = Theme.Well,
                },
                new Spacer(),
                theChoice = new Column
                {
                    Gap = 32,
                    Margin = new Insets(Left: 132, Right: 132, Bottom: 24),
                    Children =
                    [
                        AcceptButton = new IconButton(ButtonLook.Gold, "button_accept".Localized(), onClick: OnAcceptButton),
                        DeclineButton = new IconButton(ButtonLook.Glass, "button_decline".Localized(), onClick: OnDeclineButton),
                    ],
                },
            ],
        });
    }

    /// <summary>
    /// This and the three properties below only pass on parts of thePlayers, which owns them.
    /// </summary>
    public Avatar YourAvatar => thePlayers.YourAvatar;

    public Label YourLabel => thePlayers.YourNameLabel;

    public Avatar OtherAvatar => thePlayers.OpponentAvatar;

    public Label OtherLabel => thePlayers.OpponentNameLabel;

    public Label TitleLabel { get; }

    public Label VSLabel { get; }

    public Label DescriptionLabel { get; }

    /// <summary>
    /// Introduce sets neither this nor TitleLabel.
    /// </summary>
    public DictionaryIcon DictIcon { get; }

    public Button AcceptButton { get; }

    public Button DeclineButton { get; }
}
