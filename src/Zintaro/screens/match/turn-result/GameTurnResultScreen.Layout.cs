/*
 * Builds the fixed scene of the turn result screen: header, player summary, word list, board,
 * statistics and continue button. The constructor only places the parts, and the other half of the
 * class fills them each time the screen shows. Parts that depend on the turn are kept in fields
 * for that reason, while the rest live only in the tree.
 */
namespace Tavrin;

public sealed partial class GameTurnResultScreen
{
    private readonly Avatar Avatar = new(132) { Anchor = Anchor.Center };
    private readonly Label DisplaynameLabel = new Heading { Grow = 1, Align = Align.Start, FontSize = 50 };
    private readonly Label ScoreLabel = new Heading { FontSize = 96, LineHeight = 1, Color = Theme.Gold };
    /// <summary>
    /// Shares its slot with WordScroller, and is switched on only for a turn that exists but has no
    /// words.
    /// </summary>
    private readonly Label NotPlayedLabel =
        new Heading("turn_result_not_played".Localized()) { FontSize = 48, Color = Theme.Muted };
    private readonly Label StatLongestWordValueLabel = new Heading();
    private readonly Label StatBoardCompletionValueLabel = new Heading();
    private readonly SnapList WordScroller = new() { PageWidth = 420 };
    /// <summary>
    /// Stays empty here. ShowBoard puts a new grid in it for each turn and destroys the old one.
    /// </summary>
    private readonly SceneObject BoardContainer = new() { Grow = 1, IgnoresPointer = true };
    /// <summary>
    /// Belongs to the header, which creates it, so it can only be assigned in the constructor.
    /// </summary>
    private readonly Label TurnLabel;
    /// <summary>
    /// Kept so that the whole row can be hidden when there is no turn to show.
    /// </summary>
    private readonly Row theSummary;
    private readonly TutorialController theTutorial;

    /// <summary>
    /// Field initializers have run by now, so the labels and WordScroller exist before the tree and
    /// the tutorial take them.
    /// </summary>
    public GameTurnResultScreen()
    {
        BackgroundColors = Theme.Night;
        var header = Header();
        TurnLabel = header.Title;
        Add(
            new Column
            {
                Gap = 28,
                Children =
                [
                    header,
                    theSummary = new Row
                    {
                        Color = Theme.Card,
                        Radius = Theme.CardRadius,
                        Padding = new(32, 24, 48, 24),
                        Gap = 32,
                        Children =
                        [
                            Avatar,
                            DisplaynameLabel,
                            new Column
                            {
                                Anchor = Anchor.Center,
                                Children = [ScoreLabel, new Caption("turn_result_points".Localized())],
                            },
                        ],
                    },
                    new SceneObject { Height = 120, Margin = (-Theme.Margin, 0), Children = [WordScroller, NotPlayedLabel] },
                    BoardContainer,
                    new Row
                    {
                        Gap = Theme.Gap,
                        Children =
                        [
                            new StatCard(StatLongestWordValueLabel, new Caption("turn_result_longest_word".Localized())),
                            new StatCard(StatBoardCompletionValueLabel, new Caption("turn_result_board_completion".Localized())),
                        ],
                    },
                    ContinueButton,
                ],
            },
            theTutorial = PracticeFlow.ForTurnResult(WordScroller));
    }

    public IconButton ContinueButton { get; } =
        new(ButtonLook.Gold, "button_continue".Localized()) { Width = 620, Margin = (0, 12) };
}
