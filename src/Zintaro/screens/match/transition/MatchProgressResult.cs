/*
 * Shows a column of blank dots and turns them into round results. ShowResults starts a routine
 * that colours a dot, adds its icon and lets it pop, then goes on to the next after 0.15 seconds.
 * After the last dot it waits one more second before it calls onComplete, so a caller can chain
 * the next step on it.
 */
namespace Tavrin;

/// <summary>One player's dots, one beside each round's score, which turn to show who has won the round.</summary>
public sealed class MatchProgressResult : Column
{
    private const float DotSize = 88;

    /// <summary>Lost, drawn and won.</summary>
    private static readonly (SKColor Color, Sprite Icon)[] theLooks =
        [(Theme.Coral, Icons.Close), (Theme.White, Icons.Minus), (Theme.Mint, Icons.Check)];

    public MatchProgressResult()
    {
        Gap = Theme.Gap;
        Images = [.. Enumerable.Range(0, GameSettings.RoundsPerMatch).Select(_ => Add(CreateDot()))];
    }

    public IReadOnlyList<Box> Images { get; }

    /// <summary>A result is 1 for a round won, -1 for one lost and 0 for a draw.</summary>
    public void ShowResults(int[] results, bool withSound, Action? onComplete) => Run(Animate(results, withSound, onComplete));

    /// <summary>
    /// The dot and its two margins add up to RowHeight, which keeps each dot level with its score
    /// row.
    /// </summary>
    private static Box CreateDot() =>
        new() { Square = DotSize, Margin = (RoundScoreRow.RowHeight - DotSize) / 2, Radius = Round, Color = Theme.Well };

    /// <summary>
    /// Swells from 0.4 to 1.5 in the first 35% of the time, then settles at 1. Both branches give
    /// 1.5 at the border, so the size does not jump.
    /// </summary>
    private static float WinCurve(float t) => t < 0.35f
        ? float.Lerp(0.4f, 1.5f, Ease.OutCubic(t / 0.35f))
        : float.Lerp(1.5f, 1, Ease.OutBack((t - 0.35f) / 0.65f));

    private IEnumerable<Wait> Animate(int[] results, bool withSound, Action? onComplete)
    {
        foreach (var (index, dot) in Images.Index())
        {
            // A round without a result counts as 0 and gets the look of a draw, but no sound.
            // Adding 1 turns -1, 0 and 1 into the indexes 0, 1 and 2 of theLooks.
            var result = results.ElementAtOrDefault(index);
            (dot.Color, var icon) = theLooks[result + 1];
            dot.Add(new Image(icon) { Square = DotSize * 0.62f, Color = Theme.Ink });
            if (withSound && index < results.Length)
                UISounds.Play(result < 0 ? "match_result_round_lost" : "match_result_round_won");
            AnimateImage(index);
            yield return Wait.Seconds(0.15f);
        }

        yield return Wait.Seconds(1);
        onComplete?.Invoke();
    }

    private void AnimateImage(int index) =>
        Images[index].Retween().Value(0, 1, 0.6f, value => Images[index].Scale = new Vector2(WinCurve(value)), Ease.Linear);
}
