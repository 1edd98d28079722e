using System.Text.RegularExpressions;

namespace Tavrin;

/// <summary>Chooses the word that the coach traces for a newcomer.</summary>
public static partial class DemoWord
{
    private const int MaxLength = 4;

    /// <summary>A short word on the board: if it can, an everyday one, with a diagonal, that starts on the hinted tile.</summary>
    public static TileData[]? Choose(
        IReadOnlyList<TileData> tiles, int hintIndex, DictionaryId dictionary, Func<TileData[], bool> isWord)
    {
        var everyday = EverydayWords(dictionary);
        var neighbors = tiles.ToDictionary(tile => tile, tile => tiles.Where(tile.IsNeighborOf).ToArray());
        return tiles.SelectMany(tile => PathsFrom([tile])).Where(isWord).MaxBy(path =>
            (everyday.Contains(TurnData.PlayedWord.From(path).Word), HasDiagonal(path), path[0].Index == hintIndex, path.Length));

        IEnumerable<TileData[]> PathsFrom(TileData[] path) => path.Length == MaxLength
            ? [path]
            : neighbors[path[^1]].Except(path).SelectMany(tile => PathsFrom([.. path, tile])).Prepend(path);
    }

    // A word list doesn't tell which of its words people know, but those of the game's own texts are plain ones.
    private static HashSet<string> EverydayWords(DictionaryId dictionary) =>
    [
        .. LocaTable.Load(WordList.Shared.EnumToKey(dictionary)).Texts.Values
            .SelectMany(text => Word().Matches(text))
            .Select(word => word.Value.ToUpperInvariant()),
    ];

    private static bool HasDiagonal(TileData[] path) => path.Zip(path.Skip(1), (a, b) => a.X != b.X && a.Y != b.Y).Contains(true);

    [GeneratedRegex(@"[\p{L}’']+")]
    private static partial Regex Word();
}
