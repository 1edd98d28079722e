using System.Runtime.CompilerServices;

namespace Tavrin.Solver;

/// <summary>One search on the thread pool, over a copy of the board that is its own. Once cancelled it has no result.</summary>
public sealed class BoardSolverTask(BoardCell[] cells, TernaryTree tree)
{
    private volatile bool theIsCancelled;

    public void Cancel() => theIsCancelled = true;

    /// <summary>For each cell, the number of paths from it that spell a word.</summary>
    public Task<int[]?> GetCounts() =>
        Run(() => Array.ConvertAll(cells, cell => cell.available ? Solve(tree.Root, cell, 1) : 0));

    /// <summary>Whether the visited path, which ends at the start cell and led to this root, can grow into a word.</summary>
    public Task<bool?> HasMoreWords(Node root, BoardCell startCell, int currentWordLength) =>
        Run<bool?>(() => FindFirstWord(root, startCell, currentWordLength));

    private async Task<T?> Run<T>(Func<T> search)
    {
        var result = await Task.Run(search);

        // Asked on the caller's thread: a search that was done, but superseded on its way back, is just as stale.
        return theIsCancelled ? default : result;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int Solve(Node? root, BoardCell cell, int length)
    {
        var count = TernaryTree.StepNode(root, cell.data, out var next) && length >= BoardSolver.MinWordLength ? 1 : 0;
        if (next is null || length == BoardSolver.MaxWordLength || theIsCancelled)
            return count;

        cell.visited = true;
        foreach (var neighbor in cell.neighbors)
        {
            if (neighbor is { available: true, visited: false })
                count += Solve(next, neighbor, length + 1);
        }

        cell.visited = false;
        return count;
    }

    private bool FindFirstWord(Node root, BoardCell cell, int length)
    {
        if (length >= BoardSolver.MaxWordLength || theIsCancelled)
            return false;

        cell.visited = true;
        foreach (var neighbor in cell.neighbors)
        {
            if (neighbor is not { available: true, visited: false })
                continue;

            var isWord = TernaryTree.StepNode(root, neighbor.data, out var next) && length + 1 >= BoardSolver.MinWordLength;
            if (isWord || (next is not null && FindFirstWord(next, neighbor, length + 1)))
                return true;
        }

        cell.visited = false;
        return false;
    }
}
