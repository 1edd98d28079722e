namespace Zintaro.Stage;

/// <summary>Lets Hebrew or Arabic phrases read the right way round within a left-to-right line.</summary>
internal static class Bidi
{
    public static void SetLevels(Grapheme[] graphemes)
    {
        int? phraseEnd = null;
        for (var i = 0; i < graphemes.Length; i++)
        {
            var first = graphemes[i].First;
            var isDigit = char.IsDigit(first);
            if (isDigit ? phraseEnd is not null : IsRightToLeft(first))
            {
                // Spaces and punctuation belong to the phrase only when it goes on after them, and to a number they split.
                var splitsNumber = isDigit && phraseEnd == i - 1 && graphemes[i - 2].Level == 2 && !graphemes[i - 1].IsSpace;
                for (var between = phraseEnd ?? i; between < i; between++)
                    graphemes[between].Level = splitsNumber ? 2 : 1;
                graphemes[i].Level = isDigit ? 2 : 1;
                phraseEnd = i + 1;
            }
            else if (char.IsLetter(first) || graphemes[i].EndsLine)
            {
                phraseEnd = null;
            }
        }
    }

    /// <summary>Puts the graphemes of one line in the order in which they stand, from the left.</summary>
    public static void Reorder(Span<Grapheme> line)
    {
        for (var level = 2; level >= 1; level--)
        {
            for (int start = 0, end = 0; start < line.Length; start = ++end)
            {
                while (end < line.Length && line[end].Level >= level)
                    end++;
                line[start..end].Reverse();
            }
        }
    }

    private static bool IsRightToLeft(char character) =>
        character is (>= '\u0590' and <= '\u08FF') or (>= '\uFB1D' and <= '\uFDCF') or (>= '\uFE70' and <= '\uFEFC');
}
