/*
 * Builds the lobby's whole tree in the constructor and keeps the parts that the rest of the class
 * drives. From back to front it holds the refresh label, the scrolling list of groups, the header
 * row, the shade, and the plus button with its options. Behaviour is wired last, because the
 * tutorial, the refresh control and the click handler need controls that the tree creates. Later
 * code only switches, fills or animates these objects and doesn't rebuild them.
 */
namespace Tavrin;

public sealed partial class OverviewScreen
{
    /// <summary>
    /// The list starts this far down and the refresh label 48 below that, at 248, where it fades in
    /// while the player drags.
    /// </summary>
    private const float HeaderHeight = 200;
    /// <summary>
    /// Together with PlusLift this is also the list's bottom padding, 188 + 72 = 260, so that the
    /// last tiles can be scrolled clear of the plus button.
    /// </summary>
    private const float PlusSize = 188;
    private const float PlusLift = 72;
    /// <summary>
    /// The strip and both grids get the same reference width, so that a tile keeps its size when a
    /// refresh moves it to another group.
    /// </summary>
    private const float TileColumnWidth = 300;

    // Far enough for the shade to cover a window of any shape.
    private const float ShadeReach = 8000;

    private static readonly Vector2 theTileSpacing = new(36);

    /// <summary>
    /// Shown while there are no games at all. It fades out as the shade fades in, and back again
    /// when the options close.
    /// </summary>
    private readonly SceneObject theWelcome;
    /// <summary>
    /// Catches clicks beside the open options and closes them. It starts inactive and transparent,
    /// and both must change together: an active shade blocks the tiles even when it can't be seen.
    /// </summary>
    private readonly Button theShade;

    public OverviewScreen()
    {
        // Read once, so the card, the coins and the welcome picture start out in the state the
        // account has when the screen is built.
        var isRegistered = Auth.Shared.IsRegistered;
        // The spacing is taken off because the list's contents bring it back themselves: the
        // register card's side margin of 36 puts its edge exactly at Theme.Margin. The strip of
        // updates undoes this inset with a negative margin and restores it as padding, so its
        // tiles line up with the others but scroll to the screen's edges.
        var listInset = Theme.Margin - theTileSpacing.X;
        Padding = 0;
        Add(
            UIRefreshLabel = new Caption
            {
                Anchor = Anchor.AcrossTop,
                Margin = new Insets(Top: HeaderHeight + 48),
                Color = Theme.White.Faded(0),
            },
            OverviewScrollRect = new UIScrollView
            {
                Margin = new Insets(Top: HeaderHeight),
                Body = new Column
                {
                    Padding = new Insets(listInset, 40, listInset, PlusSize + PlusLift),
                    Children =
                    [
                        new RegisterCard(RegisterButton = new IconButton(ButtonLook.Mint, "line_register".Localized()))
                        {
                            // The card and the coins in the header exclude each other: a guest
                            // sees the first, a registered player the second.
                            Active = !isRegistered,
                            Margin = new Insets(theTileSpacing.X, 0, theTileSpacing.X, theTileSpacing.Y),
                        },
                        GameUpdate = new Column
                        {
                            Children =
                            [
                                OverviewSection.TitleOf("overview_updates".Localized(), theTileSpacing),
                                GameUpdateScrollRect = new ScrollRectExt
                                {
                                    Margin = (-listInset, 0),
                                    Padding = (listInset, 0),
                                    Body = GameUpdateSection = new OverviewListLayout(World.DesignSize.X - 2 * listInset)
                                    {
                                        ReferenceWidth = TileColumnWidth,
                                        Spacing = theTileSpacing,
                                    },
                                },
                                new MoreButton(GameUpdateScrollRect),
                            ],
                        },
                        YourTurn = Section("overview_your_turn", "overview_your_turn_info"),
                        OpponentTurn = Section("overview_their_turn", "overview_their_turn_info"),
                        theWelcome = new Column
                        {
                            Grow = 1,
                            Justify = isRegistered ? Align.Center : Align.Start,
                            Children =
                            [
                                new Image(Illustrations.EmptyLobby) { Height = isRegistered ? 440 : 300 },
                                new Paragraph("overview_empty".Localized()) { Active = isRegistered, Margin = (120, 12) },
                            ],
                        },
                    ],
                },
            },
            new Row
            {
                Anchor = Anchor.AcrossTop,
                Margin = new Insets(Theme.Margin, 58, Theme.Margin, 0),
                Gap = Theme.Gap,
                Children =
                [
                    new OwnPlayerButton(ShowOwnProfile) { Grow = 1, Anchor = Anchor.Left },
                    new InventoryItemView(onClick: OpenShop) { Name = "Coins", IsCoin = true, Active = isRegistered },
                    SettingsButton = new RoundButton("Settings", Icons.Menu) { Anchor = Anchor.Center },
                ],
            },
            theShade = new Button(() => HideNewGameOptions())
            {
                Active = false,
                Alpha = 0,
                Floating = true,
                Margin = -ShadeReach,
                Silent = true,
                Color = Theme.Dimming,
                HoverColor = Theme.Dimming,
            },
            new Column
            {
                Anchor = Anchor.Bottom,
                Width = 720,
                Margin = new Insets(Bottom: PlusLift),
                Gap = 36,
                Children =
                [
                    RandomGameButton = new NewGameOption("new_game_random".Localized(), Icons.Dice, place: 3),
                    FindByNameButton = new NewGameOption("new_game_search".Localized(), Icons.Search, place: 2),
                    InviteLinkButton = new NewGameOption("new_game_link".Localized(), Icons.Link, place: 1),
                    NewGameButton = new RoundButton("New game", Icons.Plus, ShowNewGameOptions, ButtonLook.Gold, PlusSize)
                    {
                        Anchor = Anchor.Center,
                        Margin = new Insets(Top: 12),
                        Silent = true,
                    },
                ],
            });

        // Must follow the tree, since it is handed this screen. The buttons and groups are
        // assigned by then, but UIRefreshControl is not.
        theTutorial = Add(PracticeFlow.ForLobby(this));
        UIRefreshControl = AddComponent(new UIRefreshControl(OverviewScrollRect));
        // The handler reads the UIRefreshControl property, which therefore has to be assigned
        // before the event can fire.
        UIRefreshControl.OnRefreshProgress += OnRefreshControlProgress;
        // The event can't await the refresh, so its task is started and let go.
        UIRefreshControl.OnRefresh += () => OnRefreshControlRefresh().Forget();
        // Goes to the inner button of the option. ShareInviteLink closes the options itself.
        InviteLinkButton.Button.Clicked += ShareInviteLink;
    }

    /// <summary>
    /// RefreshOverview calls this once for each game that has no tile yet.
    /// </summary>
    public Func<OverviewItem> OverviewItemTemplate { get; } = () => new OverviewItem();

    /// <summary>The strip of games that need attention, with its title.</summary>
    public SceneObject GameUpdate { get; }

    /// <summary>
    /// Parent of the tiles that need attention. When it is empty, RefreshOverview hides GameUpdate
    /// as a whole, title included, whereas the other two groups stay and show their info line.
    /// </summary>
    public OverviewListLayout GameUpdateSection { get; }

    public OverviewSection YourTurn { get; }

    public OverviewSection OpponentTurn { get; }

    public UIScrollView OverviewScrollRect { get; }

    /// <summary>
    /// Scrolls sideways inside OverviewScrollRect, which Start makes its ScrollParent.
    /// </summary>
    public ScrollRectExt GameUpdateScrollRect { get; }

    public RoundButton NewGameButton { get; }

    public NewGameOption RandomGameButton { get; }

    public NewGameOption FindByNameButton { get; }

    /// <summary>
    /// Unlike the other two options, this one appears only if the remote config allows it; see
    /// UpdateInviteOption.
    /// </summary>
    public NewGameOption InviteLinkButton { get; }

    public Button SettingsButton { get; }

    /// <summary>
    /// Sits inside the register card and so is visible only with it.
    /// </summary>
    public Button RegisterButton { get; }

    /// <summary>
    /// Starts fully transparent; OnRefreshControlProgress sets its text and opacity.
    /// </summary>
    public Label UIRefreshLabel { get; }

    public UIRefreshControl UIRefreshControl { get; }

    /// <summary>
    /// Each call makes its own grid, because the section takes it in as a child and two groups
    /// can't share one.
    /// </summary>
    private static OverviewSection Section(string titleKey, string infoKey) => new(
        titleKey.Localized(),
        infoKey.Localized(),
        new OverviewGridLayout { ReferenceWidth = TileColumnWidth, Spacing = theTileSpacing });
}
