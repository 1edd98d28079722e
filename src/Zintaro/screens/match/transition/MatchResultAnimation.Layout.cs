/*
 * Builds the stage of the match result as one centred column: titles, players, scoreboard, verdict
 * and remark. TitleLabel and Players are made by the base constructor, which has run by then, and
 * only get their place here. The emblem, verdict and remark start transparent but already take up
 * their room, so nothing shifts when the animation reveals them.
 */
namespace Tavrin;

public sealed partial class MatchResultAnimation
{
    public MatchResultAnimation()
    {
        Rounds = [.. Enumerable.Range(0, GameSettings.RoundsPerMatch).Select(round => new RoundScoreRow(round))];
        // Takes over from VSLabel, which shrinks away just before this pops in.
        Emblem = new Image { Anchor = Anchor.Top, Width = 220, Height = AvatarDiameter, Alpha = 0 };
        Add(new Column
        {
            Anchor = Anchor.AcrossMiddle,
            Margin = new(Bottom: Theme.ButtonHeight),
            Children =
            [
                TitleLabel,
                SubTitleLabel = new Caption("match_result_subtitle".Localized()) { FontSize = Theme.BodySize },
                new SceneObject
                {
                    Margin = new(Top: 130, Bottom: 64),
                    Children = [Players, Emblem],
                },
                Scoreboard = new SceneObject
                {
                    Children =
                    [
                        new Column { Gap = Theme.Gap, Children = [.. Rounds] },
                        YourProgress = new MatchProgressResult { Anchor = Anchor.Left },
                        OpponentProgress = new MatchProgressResult { Anchor = Anchor.Right },
                    ],
                },
                TextLabel = new Heading { FontSize = 112, Height = 150, Margin = new(Top: 56), Alpha = 0 },
                RemarkLabel = new Paragraph { Height = 110, VerticalAlign = Align.Start, Margin = (Theme.Margin, 0), Alpha = 0 },
            ],
        });
    }

    public Label SubTitleLabel { get; }

    public Label TextLabel { get; }

    public MatchProgressResult YourProgress { get; }

    /// <summary>
    /// Its results are yours negated, and its last dot sets off the finale.
    /// </summary>
    public MatchProgressResult OpponentProgress { get; }

    /// <summary>
    /// Initialize fills the rows, and PlayIntro counts them up one by one.
    /// </summary>
    private IReadOnlyList<RoundScoreRow> Rounds { get; }

    /// <summary>
    /// Held as one object so that the rows and both columns of dots slide in together.
    /// </summary>
    private SceneObject Scoreboard { get; }

    private Image Emblem { get; }

    private Label RemarkLabel { get; }
}
