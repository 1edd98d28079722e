using System.Runtime.CompilerServices;

namespace Tavrin.Solver;

/// <summary>One search on the thread pool, over a copy of the board that is its own. Once cancelled or failed it has no result.</summary>
/// <param name="letters">Each cell's character, 0 where no tile is.</param>
/// <param name="neighbors">Eight slots for each cell: the cells around it, or the number of cells beyond the edge.</param>
public sealed class BoardSolverTask(char[] letters, int[] neighbors, TernaryTree tree)
{
    public const int NeighborSlots = 8;

    private readonly ulong[] theTrie = tree.Trie;

    private volatile bool theIsCancelled;

    public void Cancel() => theIsCancelled = true;

    /// <summary>For each cell, the number of paths from it that spell a word.</summary>
    public Task<int[]?> GetCounts() => Run(() =>
    {
        // A cell's bit in the trie, 0 while it is on the path, where no tile is, and beyond the edge.
        var bits = new uint[letters.Length + 1];
        for (var cell = 0; cell < letters.Length; cell++)
            bits[cell] = TernaryTree.Bit(letters[cell]);

        var counts = new int[letters.Length];
        for (var cell = 0; cell < counts.Length; cell++)
        {
            if (TernaryTree.Child(theTrie[0], bits[cell]) is var first and > 0)
                counts[cell] = Count(bits, theTrie[first], cell, 1);
        }

        return counts;
    });

    /// <summary>Whether a path that ends at the start cell, out of the search like the rest of it, can grow into a word.</summary>
    /// <param name="root">Where the walk of the path's characters led.</param>
    public Task<bool?> HasMoreWords(int root, int startCell, int currentWordLength) =>
        Run<bool?>(() => FindFirstWord(root, startCell, currentWordLength));

    private async Task<T?> Run<T>(Func<T> search)
    {
        T? result;
        try
        {
            result = await Task.Run(search);
        }
        catch (Exception e)
        {
            Log.Error($"[BoardSolver] The search failed: {e}");
            return default;
        }

        // Asked on the caller's thread: a search that was done, but superseded on its way back, is just as stale.
        return theIsCancelled ? default : result;
    }

    /// <summary>The words of the paths that go on from a cell, which the path up to it has reached at a node of the trie.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int Count(uint[] bits, ulong node, int cell, int length)
    {
        var count = TernaryTree.IsEnd(node) && length >= BoardSolver.MinWordLength ? 1 : 0;
        if (!TernaryTree.HasChildren(node) || length == BoardSolver.MaxWordLength || theIsCancelled)
            return count;

        var bit = bits[cell];
        bits[cell] = 0;
        for (var slot = cell * NeighborSlots; slot < (cell + 1) * NeighborSlots; slot++)
        {
            var neighbor = neighbors[slot];
            if (TernaryTree.Child(node, bits[neighbor]) is var next and > 0)
                count += Count(bits, theTrie[next], neighbor, length + 1);
        }

        bits[cell] = bit;
        return count;
    }

    private bool FindFirstWord(int root, int cell, int length)
    {
        var visited = new bool[letters.Length + 1];
        for (var other = 0; other < visited.Length; other++)
            visited[other] = other == letters.Length || letters[other] == 0;

        return FindFirstWord(visited, root, cell, length);
    }

    /// <param name="visited">A cell on the path or without a tile, and one more beyond the edge of the board.</param>
    private bool FindFirstWord(bool[] visited, int root, int cell, int length)
    {
        if (length >= BoardSolver.MaxWordLength || theIsCancelled)
            return false;

        visited[cell] = true;
        for (var slot = cell * NeighborSlots; slot < (cell + 1) * NeighborSlots; slot++)
        {
            var neighbor = neighbors[slot];
            if (visited[neighbor])
                continue;

            var isWord = tree.StepNode(root, letters[neighbor], out var next) && length + 1 >= BoardSolver.MinWordLength;
            if (isWord || (next != 0 && FindFirstWord(visited, next, neighbor, length + 1)))
                return true;
        }

        visited[cell] = false;
        return false;
    }
}
