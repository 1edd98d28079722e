namespace Zintaro.Stage;

/// <summary>What a reader sees as one character: lines break, and the caret stops, only between two of these.</summary>
internal sealed class Grapheme(int start, int end, char first, TextStyle style, FontFace face)
{
    public int Start => start;

    public int End => end;

    public char First => first;

    public TextStyle Style => style;

    public FontFace Face => face;

    public List<Glyph> Glyphs { get; } = new(1);

    /// <summary>Its width in ems.</summary>
    public float Advance { get; set; }

    /// <summary>0 in left-to-right text, 1 in right-to-left text, 2 for a number inside that.</summary>
    public int Level { get; set; }

    public bool IsRightToLeft => Level == 1;

    public bool EndsLine => first is '\n' or '\r' or '\u2028' or '\u2029';

    /// <summary>A space at which a line may break.</summary>
    public bool IsSpace => (char.IsWhiteSpace(first) && first is not ('\u00A0' or '\u2007' or '\u202F')) || first == '\u200B';
}
