namespace Tavrin;

public abstract partial class InvitationScreen
{
    private const float AvatarDiameter = 280;
    private const float VersusMarkSize = 136;

    private readonly SceneObject theYourSide;
    private readonly SceneObject theOtherSide;
    private readonly SceneObject theVersusMark;
    private readonly SceneObject theChoice;

    protected InvitationScreen()
    {
        BackgroundColors = Theme.Night;
        var header = Header("new_game_title".Localized());
        TitleLabel = header.Title;
        Add(new Column
        {
            Children =
            [
                header,
                new Spacer(),
                new Image(Illustrations.Invitation) { Height = 380, Margin = new Insets(Bottom: 90) },
                new SceneObject
                {
                    Children =
                    [
                        theYourSide = Side(Anchor.TopLeft, YourAvatar, YourLabel),
                        theOtherSide = Side(Anchor.TopRight, OtherAvatar, OtherLabel),
                        theVersusMark = new Box
                        {
                            Anchor = Anchor.Top,
                            Margin = new Insets(Top: (AvatarDiameter - VersusMarkSize) / 2),
                            Square = VersusMarkSize,
                            Radius = Round,
                            Color = Theme.Coral,
                            Lip = Theme.Lip,
                            Children = [VSLabel = new Heading("line_versus".Localized())],
                        },
                    ],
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

    public Avatar YourAvatar { get; } = new(AvatarDiameter, Avatar.Size.Large) { Anchor = Anchor.Top };

    public Label YourLabel { get; } = NameLabel();

    public Avatar OtherAvatar { get; } = new(AvatarDiameter, Avatar.Size.Large) { Anchor = Anchor.Top };

    public Label OtherLabel { get; } = NameLabel();

    public Label TitleLabel { get; }

    public Label VSLabel { get; }

    public Label DescriptionLabel { get; }

    public DictionaryIcon DictIcon { get; }

    public Button AcceptButton { get; }

    public Button DeclineButton { get; }

    private static Heading NameLabel() => new() { FontSize = 48, MinFontSize = Theme.TinySize };

    private static Column Side(Anchor anchor, Avatar avatar, Label name) =>
        new() { Anchor = anchor, Width = 450, Gap = 32, Children = [avatar, name] };
}
