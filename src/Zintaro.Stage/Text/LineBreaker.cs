namespace Zintaro.Stage;

/// <summary>The graphemes of one line, with the spaces and the line feed that end it.</summary>
internal readonly record struct LineRange(int Start, int End, bool SplitsWord = false);

/// <summary>Decides where lines end: between words where it can, else between graphemes.</summary>
internal static class LineBreaker
{
    private const string Closers = "!?:;,.)»%、。，！？）」』ー";
    private const string Openers = "(«¿¡（「『";

    /// <summary>There is always a line, if only an empty one, and one more after a final line feed.</summary>
    public static List<LineRange> Break(Grapheme[] text, float maxWidthEm)
    {
        var lines = new List<LineRange>();
        var start = 0;
        do
        {
            lines.Add(NextLine(text, start, maxWidthEm));
            start = lines[^1].End;
        }
        while (start < text.Length);

        if (text is [.., { EndsLine: true }])
            lines.Add(new LineRange(start, start));
        return lines;
    }

    private static LineRange NextLine(Grapheme[] text, int start, float maxWidthEm)
    {
        var width = 0f;
        int? lastBreak = null;
        for (var i = start; i < text.Length; i++)
        {
            if (text[i].EndsLine)
                return new LineRange(start, i + 1);
            width += text[i].Advance;
            if (i == start || text[i].IsSpace)
                continue;
            if (MayBreakBefore(text, i))
                lastBreak = i;
            if (width > maxWidthEm)
                return new LineRange(start, lastBreak ?? i, SplitsWord: lastBreak is null);
        }
        return new LineRange(start, text.Length);
    }

    private static bool MayBreakBefore(Grapheme[] text, int index)
    {
        var (before, after) = (text[index - 1], text[index]);
        var lastMark = before.IsSpace && index > 1 ? text[index - 2] : before;

        // French sets a space before some marks and after others; they stay with their word all the same.
        if (Closers.Contains(after.First) || Openers.Contains(lastMark.First))
            return false;
        if (before.IsSpace || IsWordOfItsOwn(before.First) || IsWordOfItsOwn(after.First))
            return true;

        // After a hyphen, unless that leaves a single letter behind, as in "e-mail".
        return before.First is '-' or '–' or '—' or '/' && char.IsLetter(after.First)
            && index > 2 && !text[index - 2].IsSpace && !text[index - 3].IsSpace;
    }

    /// <summary>Ideographs, kana and emoji, which are written without spaces.</summary>
    private static bool IsWordOfItsOwn(char first) =>
        first is (>= '\u2E80' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFFEF') or (>= '\uD83C' and <= '\uD8BF');
}
