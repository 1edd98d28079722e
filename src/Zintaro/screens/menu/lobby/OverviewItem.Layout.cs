/*
 * Builds the tile once, with a profile button, a title and a row of round dots, and leaves them
 * without content. Set and UpdateIcon fill them in later, so one tile can be given another game.
 */
namespace Tavrin;

public sealed partial class OverviewItem
{
    private const float AvatarDiameter = 160;

    /// <summary>
    /// A button within the tile's own button: a press on the face opens the profile instead of the
    /// game, unless Set makes it ignore the pointer.
    /// </summary>
    private readonly Button theProfileButton;
    private readonly IconDisc theBadge;

    public OverviewItem()
    {
        (Color, Radius, Padding, MinHeight) = (Theme.Card, Theme.CardRadius, new Insets(16, 42, 16, 0), 340);
        Clicked += OnClick;
        // The list is filled here once, so the boxes in the row are the same ones that Set colours
        // by round number.
        ProgressBar = [.. Enumerable.Range(0, GameSettings.RoundsPerMatch).Select(_ => new Box { Square = 28, Radius = Round })];
        Add(new Column
        {
            Children =
            [
                theProfileButton = new Button(ShowProfile)
                {
                    Name = "Profile",
                    Anchor = Anchor.Top,
                    Radius = Round,
                    Children =
                    [
                        Avatar = new Avatar(AvatarDiameter),
                        theBadge = new IconDisc(68)
                        {
                            Active = false,
                            Floating = true,
                            Anchor = Anchor.BottomRight,
                            Margin = new Insets(Right: -24, Bottom: -4),
                        },
                    ],
                },
                TitleLabel = new Label
                {
                    Height = 84,
                    Padding = (0, 9),
                    Rich = true,
                    Weight = FontWeight.Black,
                    FontSize = 38,
                    MinFontSize = Theme.TinySize,
                    MaxLines = 2,
                    LineHeight = 1,
                },
                ProgressContainer = new Row { Gap = 18, Justify = Align.Center, Children = ProgressBar },
            ],
        });
    }

    public Avatar Avatar { get; }

    public Label TitleLabel { get; }

    public SceneObject ProgressContainer { get; }

    /// <summary>A dot for each round.</summary>
    public IReadOnlyList<Box> ProgressBar { get; }

    /// <summary>
    /// UpdateIcon compares this sprite with the new one to tell whether the badge has to change and
    /// spring up again.
    /// </summary>
    public Image Icon => theBadge.Icon;
}
