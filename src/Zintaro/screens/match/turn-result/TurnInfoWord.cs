/*
 * Makes a button out of one played word, which reports its own index when tapped and changes
 * colour and size with the selection.
 */
namespace Tavrin;

/// <summary>One word of a played turn with its points, as a page of the list.</summary>
public sealed class TurnInfoWord : Button
{
    private static readonly SKColor NormalTextColor = Theme.Muted;
    private static readonly SKColor SelectedTextColor = Theme.Ink;

    private readonly Label Label;

    public TurnInfoWord(int index, TurnData.PlayedWord word, Action<int> callback)
        : base(() => callback(index))
    {
        (Index, Word) = (index, word);
        (Height, Radius, Margin, Padding) = (108, Round, (10, 0), (24, 0));
        (Color, Silent, CooldownInSec) = (Theme.Card, true, 0);
        // The text joins word and points, so a word worth 12 ends in "(12)".
        Label = Add(new Heading($"{TileFace.Readable(word.Word)} ({word.TotalScore})") { FontSize = 50 });
    }

    public int Index { get; }

    public TurnData.PlayedWord Word { get; }

    /// <summary>
    /// A word that isn't selected shrinks to 0.9, so every word needs this call when the selection
    /// moves.
    /// </summary>
    public void Highlight(bool value) => this.Retween()
        .ColorTo(value ? Theme.White : Theme.Card, 0.2f)
        .With.ScaleTo(value ? 1 : 0.9f, 0.2f)
        .With.On(Label).ColorTo(value ? SelectedTextColor : NormalTextColor, 0.2f);
}
