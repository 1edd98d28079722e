namespace Tavrin;

/// <summary>Draws new letters by their frequency in a language, so that vowels are spread over the board.</summary>
public static partial class LetterReference
{
    private const DistributionMethod DIST_METHOD = DistributionMethod.Neighbor;
    private const float MIN_VOWELS_IN_AREA = 1.5f;

    private static readonly (int X, int Y)[] AREA = [(-1, -1), (0, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (0, 1), (1, 1)];

    public enum DistributionMethod
    {
        Ratio = 0,
        Neighbor = 1,
    }

    /// <summary>The letter for a hole of the board being filled.</summary>
    public static Symbol GetSymbolForIndex(
        DictionaryId aDictionaryId, int aBoardWidth, int aBoardHeight, TileData?[] aBoard, int aTargetIndex) =>
        DIST_METHOD == DistributionMethod.Neighbor
            ? GetSymbolByNeighbor(aDictionaryId, aBoardWidth, aBoardHeight, aBoard, aTargetIndex)
            : GetSymbolByRatio(aDictionaryId);

    /// <summary>A cell short of vowel neighbours gets a vowel, the less surely the more holes lie around it.</summary>
    public static Symbol GetSymbolByNeighbor(
        DictionaryId aDictId, int aBoardWidth, int aBoardHeight, TileData?[] aBoard, int aTargetIndex)
    {
        var (vowels, holes) = (0, 0);
        foreach (var offset in AREA)
        {
            var (x, y) = (aTargetIndex % aBoardWidth + offset.X, aTargetIndex / aBoardWidth + offset.Y);
            if (x < 0 || y < 0 || x >= aBoardWidth || y >= aBoardHeight)
                continue;

            if (aBoard[x + y * aBoardWidth] is not { } neighbor)
                holes++;
            else if (VOWELS[aDictId].Contains(neighbor.Symbol.Letter))
                vowels++;
        }

        var isVowel = vowels < MIN_VOWELS_IN_AREA && (holes == 0 || Random.Shared.NextSingle() <= MIN_VOWELS_IN_AREA / holes);
        return new Symbol(GetLetterByFilteredFrequency(aDictId, isVowel ? VOWELS[aDictId] : CONSONANTS[aDictId]));
    }

    public static Symbol GetSymbolByRatio(DictionaryId aDictId) => new(GetRandomLetter(aDictId));

    public static string GetRandomLetter(DictionaryId aDictId) => GetLetterByFilteredFrequency(aDictId, null);

    /// <summary>A weighted draw among the listed letters, or among all without a list. Empty when none has a weight.</summary>
    public static string GetLetterByFilteredFrequency(DictionaryId aDictId, IReadOnlyCollection<string>? aFilterList)
    {
        var table = LETTER_FREQUENCY[aDictId];
        if (aFilterList is { Count: > 0 })
            table = Array.FindAll(table, entry => aFilterList.Contains(entry.Letter));

        var draw = Random.Shared.Next(table.Sum(entry => entry.Weight));
        foreach (var (letter, weight) in table)
        {
            draw -= weight;
            if (draw < 0)
                return letter;
        }

        return "";
    }
}
