namespace Zintaro.Stage;

/// <summary>A text set in lines within a box: shrunk as far as it may, then cut off with an ellipsis.</summary>
internal sealed partial class TextLayout
{
    /// <summary>Half the height of a capital: the level that is kept in the middle of a line.</summary>
    public const float MiddleEm = 0.3525f;

    // A box made to a text's own measure must hold it, whatever the rounding on the way.
    private const float Slack = 0.05f;
    private const float BalanceStepEm = 0.5f;

    private readonly Grapheme[] theText;
    private readonly TextFormat theFormat;
    private readonly Vector2 theBox;

    /// <param name="box">Either side may be infinite.</param>
    public TextLayout(ShapedText text, TextFormat format, Vector2 box)
    {
        (theText, theFormat, theBox) = (text.Graphemes, format, box);
        FontSize = LargestSizeThatFits();
        var ranges = Balanced(Break(FontSize));
        var shown = CountLinesThatFit(ranges, FontSize);
        var contents = new List<Grapheme[]>(shown);
        foreach (var range in ranges[..shown])
        {
            var hidesMore = contents.Count == shown - 1 && HasInk(range.End);
            var isCut = hidesMore || (range.End - range.Start > 1 && IsTooWide(range, FontSize));
            contents.Add(isCut ? WithEllipsis(range) : theText[range.Start..range.End]);
            IsTruncated |= isCut;
        }

        var width = contents.Max(line => WidthEm(line)) * FontSize;
        foreach (var (content, range) in contents.Zip(ranges))
            AddLine(content, range, width);
        Size = new Vector2(width, Lines[^1].Bounds.Bottom);
    }

    /// <summary>The size after shrinking.</summary>
    public float FontSize { get; }

    /// <summary>The block that the lines fill, and within which they are aligned.</summary>
    public Vector2 Size { get; }

    public bool IsTruncated { get; }

    public List<TextLine> Lines { get; } = [];

    /// <summary>Whether the text would be set just so in another box too: one between its own size and its box.</summary>
    public bool HoldsFor(Vector2 box) =>
        box == theBox || (box.X <= theBox.X && box.Y <= theBox.Y && box.X + Slack >= Size.X && box.Y + Slack >= Size.Y);

    private float LargestSizeThatFits()
    {
        var (low, high) = (theFormat.MinFontSize, theFormat.FontSize);
        if (low <= 0 || low >= high || Fits(high))
            return high;

        // Whole sizes only, so that shrunk texts share their rasterised glyphs.
        while (high - low > 1)
        {
            var middle = MathF.Round((low + high) / 2);
            (low, high) = Fits(middle) ? (middle, high) : (low, middle);
        }
        return low;
    }

    private bool Fits(float size)
    {
        var ranges = Break(size);
        return !HasInk(ranges[CountLinesThatFit(ranges, size) - 1].End)
            && !ranges.Exists(range => range.SplitsWord || IsTooWide(range, size));
    }

    private List<LineRange> Break(float size) =>
        LineBreaker.Break(theText, theFormat.Wrap ? (theBox.X + Slack) / size : float.PositiveInfinity);

    /// <summary>Centred lines are made about equally long, so that no word is left by itself on the last.</summary>
    private List<LineRange> Balanced(List<LineRange> ranges)
    {
        var isCentredParagraph = theFormat is { Align: Align.Center, Wrap: true } && ranges.Count > 1;
        if (!isCentredParagraph || float.IsInfinity(theBox.X) || !Fits(FontSize))
            return ranges;

        // Whole steps, so that the same lines come out in every box that holds them.
        var (low, high) = (0, (int)((theBox.X + Slack) / FontSize / BalanceStepEm) + 1);
        while (high - low > 1)
        {
            var middle = (low + high) / 2;
            var narrower = LineBreaker.Break(theText, middle * BalanceStepEm);
            if (narrower.Count == ranges.Count && !narrower.Exists(range => range.SplitsWord))
                (high, ranges) = (middle, narrower);
            else
                low = middle;
        }
        return ranges;
    }

    /// <summary>The first line always shows, and the room above and below the letters may stick out of the box.</summary>
    private int CountLinesThatFit(List<LineRange> ranges, float size)
    {
        var most = theFormat.MaxLines > 0 ? Math.Min(theFormat.MaxLines, ranges.Count) : ranges.Count;
        var room = (theBox.Y + Slack) / size + Math.Max(0, theFormat.LineHeight - 1);
        for (var count = 0; count < most; count++)
        {
            room -= HeightEm(theText.AsSpan(ranges[count].Start..ranges[count].End));
            if (room < 0)
                return Math.Max(1, count);
        }
        return most;
    }

    private bool HasInk(int from) => Array.FindIndex(theText, from, grapheme => !grapheme.IsSpace) >= 0;

    private bool IsTooWide(LineRange range, float size) =>
        WidthEm(theText.AsSpan(range.Start..range.End)) > (theBox.X + Slack) / size;

    /// <summary>As much of the rest of the paragraph as leaves room for an ellipsis.</summary>
    private Grapheme[] WithEllipsis(LineRange range)
    {
        var style = theText[Math.Max(range.Start, range.End - 1)].Style with { Icon = null };
        var ellipsis = new ShapedText("…", style).Graphemes[0];
        var room = (theBox.X + Slack) / FontSize - ellipsis.Advance;
        var end = range.Start;
        while (end < theText.Length && !theText[end].EndsLine && theText[end].Advance <= room)
            room -= theText[end++].Advance;
        return [.. TrimEnd(theText.AsSpan(range.Start..end)), ellipsis];
    }

    private void AddLine(Grapheme[] content, LineRange range, float blockWidth)
    {
        var (width, height) = (WidthEm(content) * FontSize, HeightEm(content) * FontSize);
        var top = Lines is [.., var above] ? above.Bounds.Bottom : 0;
        var bounds = SKRect.Create((blockWidth - width) * Anchor.Lead(theFormat.Align), top, width, height);
        var baseline = bounds.MidY + MiddleEm * height / theFormat.LineHeight;
        Bidi.Reorder(content.AsSpan(0, TrimEnd(content).Length));
        Lines.Add(new TextLine(content, IndexOf(range.Start), IndexOf(range.End), bounds, baseline));
    }

    private int IndexOf(int grapheme) => grapheme == 0 ? 0 : theText[grapheme - 1].End;

    private float HeightEm(ReadOnlySpan<Grapheme> line)
    {
        var scale = line.IsEmpty ? 1 : 0f;
        foreach (var grapheme in line)
            scale = Math.Max(scale, grapheme.Style.Scale);
        return scale * theFormat.LineHeight;
    }

    private static float WidthEm(ReadOnlySpan<Grapheme> line)
    {
        var width = 0f;
        foreach (var grapheme in TrimEnd(line))
            width += grapheme.Advance;
        return width;
    }

    private static ReadOnlySpan<Grapheme> TrimEnd(ReadOnlySpan<Grapheme> line)
    {
        while (line is [.., { IsSpace: true }])
            line = line[..^1];
        return line;
    }
}
