/*
 * Builds the scene of the turn screen: players and score on top, the board area in the middle, the
 * buttons below, and banners, spinner and tutorial beside that column. The constructor runs once,
 * and what belongs to a single turn is added to GameArea or written to the labels later. The
 * buttons are wired here to the handlers in the other half of the class.
 */
namespace Tavrin;

public sealed partial class GameScreen
{
    private const float AvatarSize = 140;

    /// <summary>
    /// The board size is known only when a game starts, so the view is made through this function
    /// each time.
    /// </summary>
    private static readonly Func<int, int, Game> GameTemplate = (columns, rows) => new(columns, rows);

    private readonly Label TurnLabel = new Caption { Wrap = false };
    private readonly DictionaryIcon DictIcon = new(new Caption { Wrap = false });
    private readonly Avatar YourAvatar = new(AvatarSize) { Anchor = Anchor.TopLeft, Margin = new(Top: 14) };
    private readonly Avatar OpponentAvatar = new(AvatarSize) { Anchor = Anchor.TopRight, Margin = new(Top: 14) };
    private readonly Label YourNameLabel = NameLabel(Anchor.BottomLeft);
    private readonly Label OpponentNameLabel = NameLabel(Anchor.BottomRight);
    /// <summary>
    /// Holds the game view of the current turn. Everything in it is destroyed when the turn is
    /// dropped.
    /// </summary>
    private readonly SceneObject GameArea = new() { Grow = 1, Margin = new(Top: 18, Bottom: 60) };
    /// <summary>
    /// Lets touches through, so a banner over the board doesn't block it.
    /// </summary>
    private readonly GameInfo GameInfo = new() { IgnoresPointer = true, Margin = new(Top: 160) };
    private readonly Badge HintBadge = new();
    private readonly Badge UndoBadge = new();
    /// <summary>
    /// Hidden from the start. Only AnimateStop brings it up, after a delay.
    /// </summary>
    private readonly Spinner theUploadSpinner = new() { Square = 140, Margin = new(Top: 160), Active = false };
    /// <summary>
    /// Kept as a group because the three buttons slide and fade together.
    /// </summary>
    private readonly Row theButtons;

    /// <summary>
    /// The buttons are made before the tree that takes them, and the tutorial comes last. It
    /// receives this screen, so the buttons must already be set by then, or it would find null in
    /// their place.
    /// </summary>
    public GameScreen()
    {
        // Only top and bottom are padded. The header and the button row bring their own side
        // margins, which leaves the board area the full width.
        Padding = (0, Theme.Margin);
        HintButton = Booster("button_hint", Icons.HintColor, HintBadge, OnButtonHint);
        UndoButton = Booster("button_undo", Icons.UndoColor, UndoBadge, OnButtonUndo);
        EndTurnButton = new IconButton(ButtonLook.Glass, "button_end_turn".Localized(), null, OnButtonEndTurn) { Grow = 1 };
        Add(
            new Column
            {
                Children =
                [
                    new SceneObject
                    {
                        // Leaves room for the names: an avatar ends at 14 + 140 = 154, so 58
                        // remain below it.
                        Height = 212,
                        Margin = (Theme.Margin, 0),
                        Children =
                        [
                            YourAvatar,
                            YourNameLabel,
                            new Row { Anchor = Anchor.Top, Gap = 12, Children = [TurnLabel, new Caption("·"), DictIcon] },
                            ScoreLabel,
                            OpponentAvatar,
                            OpponentNameLabel,
                        ],
                    },
                    GameArea,
                    theButtons = new Row
                    {
                        Gap = 30,
                        Margin = new(Theme.Margin, 0, Theme.Margin, 40),
                        Children = [HintButton, UndoButton, EndTurnButton],
                    },
                ],
            },
            BoardTop,
            theUploadSpinner,
            GameInfo,
            Tutorial = PracticeFlow.ForTurn(this));
    }

    /// <summary>
    /// Starts at "0", and ShowScore rewrites it from then on.
    /// </summary>
    public Label ScoreLabel { get; } = new("0")
    {
        FontSize = 140,
        Weight = FontWeight.Black,
        LineHeight = 1.1f,
        Width = 300,
        Anchor = Anchor.Top,
        Margin = new(Top: 50),
    };

    public IconButton HintButton { get; }

    public IconButton UndoButton { get; }

    public IconButton EndTurnButton { get; }

    /// <summary>The line above which the coach can speak without covering a tile.</summary>
    public SceneObject BoardTop { get; } = new() { Height = 0, Anchor = Anchor.AcrossTop, Margin = new(Top: 584) };

    public TutorialController Tutorial { get; }

    // A short name is centred under its avatar, and a long one runs on towards the middle.
    private static Label NameLabel(Anchor anchor) => new Heading
    {
        FontSize = Theme.SmallSize,
        MinFontSize = Theme.TinySize,
        MinWidth = AvatarSize,
        MaxWidth = 380,
        Anchor = anchor,
    };

    /// <summary>
    /// The badge becomes a child of its button. The button itself is silent, so sounds are left to
    /// the handlers.
    /// </summary>
    private static IconButton Booster(string key, Sprite icon, Badge badge, Action onClick) =>
        new(ButtonLook.Glass, key.Localized(), icon, onClick) { Grow = 1, Padding = (20, 0), Silent = true, Children = [badge] };
}
