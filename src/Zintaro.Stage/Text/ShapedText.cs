using System.Globalization;

namespace Zintaro.Stage;

/// <summary>A text as glyphs, measured in ems: shaped once, then laid out at any size and width.</summary>
internal sealed class ShapedText
{
    public const float IconHeightEm = 1.05f;
    public const float IconGapEm = 0.05f;

    // A popup opened again, or a list of like rows, shapes nothing anew. Shaped text is never changed once it is made.
    // Tests lay out on several threads at once, so the kept texts are shared under a lock.
    private const int MostKept = 512;

    private static readonly Dictionary<(string Text, bool Rich, TextStyle Style, float FontSize), ShapedText> theKept = [];

    public ShapedText(string text, TextStyle style) : this([new TextSpan(text, style)])
    {
    }

    public ShapedText(IReadOnlyList<TextSpan> spans)
    {
        Text = string.Concat(spans.Select(span => span.Text)).Replace('\t', ' ');
        Graphemes = Split(Text, spans);
        Bidi.SetLevels(Graphemes);
        for (int start = 0, end = 1; start < Graphemes.Length; start = end++)
        {
            while (end < Graphemes.Length && ShapeTogether(Graphemes[end - 1], Graphemes[end]))
                end++;
            Shape(Graphemes.AsSpan(start..end));
        }
    }

    public string Text { get; }

    public Grapheme[] Graphemes { get; }

    /// <summary>A label's text, shared by all labels that show it alike. Its size counts where markup sizes a span in units.</summary>
    public static ShapedText Of(string text, bool rich, TextStyle style, float fontSize)
    {
        var key = (text, rich, style, rich ? fontSize : 0);
        lock (theKept)
        {
            if (theKept.TryGetValue(key, out var shaped))
                return shaped;
            if (theKept.Count == MostKept)
                theKept.Clear();
            return theKept[key] = rich ? new(MarkupParser.Parse(text, style, fontSize)) : new(RichText.Unescape(text), style);
        }
    }

    /// <summary>The fonts or the icons have changed, so what was shaped with the old ones is let go.</summary>
    public static void Forget()
    {
        lock (theKept)
            theKept.Clear();
    }

    private static Grapheme[] Split(string text, IReadOnlyList<TextSpan> spans)
    {
        var graphemes = new List<Grapheme>(text.Length);
        var start = 0;
        foreach (var (spanText, style) in spans)
        {
            for (var end = start + spanText.Length; start < end; start = graphemes[^1].End)
            {
                var length = StringInfo.GetNextTextElementLength(text.AsSpan(start..end));
                var isDrawn = style.Icon is null && !char.IsControl(text[start]);
                var face = Fonts.For(isDrawn ? text.AsSpan(start, length) : " ", style.Weight, style.Italic);
                graphemes.Add(new Grapheme(start, start + length, text[start], style, face));
            }
        }
        return [.. graphemes];
    }

    private static bool ShapeTogether(Grapheme left, Grapheme right) =>
        HasGlyphs(left) && HasGlyphs(right) && left.Face == right.Face && left.Level == right.Level && left.Style == right.Style;

    private static bool HasGlyphs(Grapheme grapheme) =>
        grapheme.Style.Icon is null && !grapheme.EndsLine && !char.IsControl(grapheme.First);

    private void Shape(ReadOnlySpan<Grapheme> run)
    {
        var first = run[0];
        if (first.Style.Icon is { } icon)
            first.Advance = (IconHeightEm * icon.Size.X / icon.Size.Y + 2 * IconGapEm) * first.Style.Scale;
        else if (HasGlyphs(first))
            first.Face.Shape(Text, run);
    }
}
