/*
 * Announces the next match in three steps, each started by the end of the one before. Initialize
 * writes the number and plays the shared entrance, OnAnimationIntro drops the tile on the stage,
 * and OnAnimationNextMatch adds the sparks and the closing line. The show then ends through the
 * base class, as it does on a skip.
 */
namespace Tavrin;

/// <summary>Announces the next match of a game, with its number on a golden tile.</summary>
public sealed class NextMatchAnimation : MatchTransitionAnimation
{
    /// <summary>
    /// Starts transparent in the layout, and shows up when OnAnimationIntro drops it.
    /// </summary>
    private readonly Box theTile;
    private readonly Sparks theSparks;

    public NextMatchAnimation()
    {
        TitleLabel.Text = "next_match_title".Localized();
        Add(new Column
        {
            Anchor = Anchor.AcrossMiddle,
            Gap = 110,
            Margin = new(Bottom: Theme.ButtonHeight),
            Children =
            [
                TitleLabel,
                new SceneObject
                {
                    Children =
                    [
                        theSparks = new Sparks { Reach = 420 },
                        theTile = new Box
                        {
                            Anchor = Anchor.Center,
                            Square = 360,
                            Padding = Theme.Gap,
                            Radius = 90,
                            Lip = 20,
                            Color = Theme.Gold,
                            Alpha = 0,
                            Children = [StreakLabel = new Heading { FontSize = 170, Color = Theme.Ink }],
                        },
                    ],
                },
                Players,
                NextMatchLabel = new Heading("next_match_ready".Localized()) { FontSize = 72, Alpha = 0 },
            ],
        });
    }

    /// <summary>
    /// Shows the number of the match, in spite of its name.
    /// </summary>
    public Label StreakLabel { get; }

    public Label NextMatchLabel { get; }

    public override void Initialize(BaseGameData gameData, IMatchResultTransitionHandler handler)
    {
        base.Initialize(gameData, handler);
        // Match counts from zero, so a value of 1 is shown as "#2".
        StreakLabel.Text = FormattableString.Invariant($"#{gameData.Match + 1}");
        UISounds.Play("whoosh");
        // The tile waits until the title, the players and the label between them are in place.
        PlayEntrance().Then(OnAnimationIntro);
    }

    private void OnAnimationIntro()
    {
        (theTile.Scale, theTile.Rotation) = (new Vector2(2.4f), 20);
        // Shrinks from 2.4 times its size while it turns from 20 to -6 degrees, like a stamp
        // coming down. The callback sits between the landing and the punch, so sound and sparks
        // come at the moment of impact.
        theTile.Tween()
            .FadeTo(1, 0.15f).With.ScaleTo(1, 0.3f, Ease.InCubic).With.RotateTo(-6, 0.3f)
            .Then(OnAnimationNextMatch)
            .PunchScale(new Vector2(0.1f, -0.1f), 0.4f);
    }

    private void OnAnimationNextMatch()
    {
        UISounds.Play("approve");
        theSparks.Burst(Vector2.Zero, 28);
        // Once the line has slid in, it stays for a second before the show ends.
        SlideIn(NextMatchLabel, new Vector2(0, 60)).Delay(1).Then(OnAnimationFinished);
    }
}
