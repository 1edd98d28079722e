/*
 * Reads the tiles on screen and searches them for the longest word that the active game's
 * dictionary allows.
 */
using System.Text;
using Tavrin.Solver;

namespace Zintaro.Journeys;

/// <summary>Finds words among the tiles on screen. Runs inside a player's game.</summary>
internal static class BoardReader
{
    /// <summary>
    /// Keeps each tree once read, because parsing a whole word list for every search would be slow.
    /// </summary>
    private static readonly Dictionary<DictionaryId, TernaryTree> theTrees = [];

    public static TileData[] Tiles =>
        [.. Game.All<Tile>().Select(tile => tile.Data).OfType<TileData>().OrderBy(tile => tile.Index)];

    public static int[] HintedCells =>
        [.. Game.All<Tile>().Where(tile => tile.HasHintMark).Select(tile => tile.Data?.Index ?? -1)];

    /// <summary>
    /// Tries every tile as a start and gives the cell indexes in spelling order, or an empty array
    /// if there is no word.
    /// </summary>
    public static int[] LongestWord(int maxLength)
    {
        var (tiles, tree) = (Tiles, TreeOf(GameDataManager.Shared.GetActiveGame()?.DictionaryId ?? DictionaryId.English));
        var longest = tiles.SelectMany(tile => WordsFrom([tile], tree.Root)).MaxBy(word => word.Length) ?? [];
        return [.. longest.Select(tile => tile.Index)];

        IEnumerable<TileData[]> WordsFrom(TileData[] path, int root)
        {
            // A path can be a word and still lead to longer ones, so both answers are needed; next
            // is 0 when no word continues this way.
            var isWord = tree.StepNode(root, Symbol.ToChar(path[^1].Symbol.Letter), out var next);
            var longer = tiles
                .Where(tile => next != 0 && path.Length < maxLength && tile.IsNeighborOf(path[^1]) && !path.Contains(tile))
                .SelectMany(tile => WordsFrom([.. path, tile], next));
            return isWord ? longer.Prepend(path) : longer;
        }
    }

    private static TernaryTree TreeOf(DictionaryId dictionary)
    {
        if (theTrees.TryGetValue(dictionary, out var tree))
            return tree;

        var list = Assets.ReadText($"WordList/{WordList.Shared.EnumToKey(dictionary)}.txt") ?? "";
        return theTrees[dictionary] = TernaryTree.Read(Encoding.UTF8.GetBytes(list), out _);
    }
}
