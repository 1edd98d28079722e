/*
 * Shows one round's two scores and counts them up from zero together, with ticking sounds. Set
 * reads both scores from the game, and CountUp builds the animation that calls ShowCount on its
 * way. Set has to come before CountUp, because the label that gets the final punch is chosen while
 * the tween is being built.
 */
namespace Tavrin;

/// <summary>One round of a finished match, in which both players' scores count up side by side.</summary>
public sealed class RoundScoreRow : Row
{
    public const float RowHeight = 150;

    private const float CountInSec = 0.6f;
    private const int Ticks = 8;

    private readonly int theRound;
    private readonly Label theYourLabel = ScoreText();
    private readonly Label theOtherLabel = ScoreText();
    private int theYourScore;
    private int theOtherScore;
    private int theTick;

    public RoundScoreRow(int round)
    {
        (theRound, Height, Radius, Color, Padding) = (round, RowHeight, Theme.CardRadius, Theme.Card, (RowHeight, 0));
        var title = MatchTexts.Round(round);
        Add(theYourLabel, new Caption(title) { Grow = 1, FontSize = Theme.BodySize }, theOtherLabel);
    }

    public void Set(BaseGameData game)
    {
        // Turns are numbered through the whole match, so a round is a block of them: with two
        // turns per round, round 1 covers turns 2 and 3.
        var turns = Enumerable.Range(theRound * GameSettings.TurnsPerRound, GameSettings.TurnsPerRound)
            .Select(turn => game.GetTurnData(game.YourActiveMatch, turn))
            .ToList();
        // A turn without data matches neither pattern, so its player gets 0.
        theYourScore = turns.Find(turn => turn is { IsYourTurn: true })?.Score ?? 0;
        theOtherScore = turns.Find(turn => turn is { IsYourTurn: false })?.Score ?? 0;
    }

    /// <summary>Both count at the same pace, so the lower score is the first to stop.</summary>
    public Tween CountUp() => this.Tween()
        .Value(0, 1, CountInSec, ShowCount, Ease.OutQuad)
        .With.PunchScale(new Vector2(0.03f), 0.3f)
        .On(theYourScore >= theOtherScore ? theYourLabel : theOtherLabel)
        .PunchScale(new Vector2(theYourScore == theOtherScore ? 0 : 0.35f), 0.3f);

    private static Label ScoreText() => new() { Width = 170, FontSize = 80, Weight = FontWeight.Black, Wrap = false };

    private void ShowCount(float share)
    {
        // One shared count, capped for each player: at share 0.5 with scores 300 and 120 the count
        // is 150, and the labels show 150 and 120.
        var count = (int)(share * Math.Max(theYourScore, theOtherScore));
        theYourLabel.Text = Math.Min(count, theYourScore).ToText();
        theOtherLabel.Text = Math.Min(count, theOtherScore).ToText();
        // Lets theTick follow the share, so at most eight sounds play, one per call, and none
        // while the count is still 0.
        if (count == 0 || theTick >= share * Ticks)
            return;
        theTick++;
        UISounds.Play("score_count", pitch: 1 + 0.12f * theRound + 0.03f * theTick);
    }
}
