namespace Tavrin.Solver;

/// <summary>Finds the words on the board of one turn. Used on the main thread; each new search cancels the one before.</summary>
public sealed class BoardSolver(int boardWidth, int boardHeight)
{
    public const int MinWordLength = 3;
    public const int MaxWordLength = GameSettings.MaxWordSize;

    private BoardCell[] theBoard = [];
    private TernaryTree theTree = new();
    private BoardSolverTask? theCurrentTask;
    private Task theBuild = Task.CompletedTask;

    /// <summary>Starts to load a language's dictionary.</summary>
    public void Initialize(DictionaryId dictionaryId) => Initialize(WordList.Shared.LoadDictionary(dictionaryId));

    public void Initialize(Task<IReadOnlyList<string>> words) => theBuild = Build(words);

    public Task WaitUntilReady() => theBuild;

    /// <summary>Takes a board to search; a hole counts as a tile that was played.</summary>
    public void SetBoard(IEnumerable<TileData?> tiles) => theBoard =
        [.. tiles.Select((tile, i) => new BoardCell(i, Symbol.ToChar(tile?.Symbol.Letter)) { available = tile is not null })];

    public void RemoveIndices(IEnumerable<int> indices) => SetAvailable(indices, false);

    public void AddIndices(IEnumerable<int> indices) => SetAvailable(indices, true);

    public bool IsValidWord(ReadOnlySpan<char> word) => theTree.Search(word);

    /// <summary>For each cell, the number of paths from it that spell a word; null when superseded.</summary>
    public Task<int[]?> SolveBoard()
    {
        theCurrentTask?.Cancel();
        theCurrentTask = new BoardSolverTask(CopyBoard(theBoard), theTree);
        return theCurrentTask.GetCounts();
    }

    /// <summary>Whether more tiles can make a word of the traced path; null when superseded.</summary>
    public Task<bool?> HasMoreWords(IReadOnlyList<TileData> selectedTiles)
    {
        theCurrentTask?.Cancel();
        theCurrentTask = null;

        var node = theTree.Root;
        foreach (var tile in selectedTiles)
            TernaryTree.StepNode(node, Symbol.ToChar(tile.Symbol.Letter), out node);

        if (node is null || selectedTiles.Count == 0)
            return Task.FromResult<bool?>(false);

        var cells = CopyBoard(theBoard);
        foreach (var tile in selectedTiles)
            cells[tile.Index].visited = true;

        theCurrentTask = new BoardSolverTask(cells, theTree);
        return theCurrentTask.HasMoreWords(node, cells[selectedTiles[^1].Index], selectedTiles.Count);
    }

    private async Task Build(Task<IReadOnlyList<string>> words)
    {
        var (entries, tree) = (await words, new TernaryTree());
        var skipped = await Task.Run(() => tree.InsertWords(entries));
        if (skipped > 0)
            Log.Warning($"[BoardSolver] Skipped {skipped} entries of the word list that can't be stored");

        theTree = tree;
    }

    private void SetAvailable(IEnumerable<int> indices, bool available)
    {
        foreach (var index in indices)
            theBoard[index].available = available;
    }

    private BoardCell[] CopyBoard(BoardCell[] board)
    {
        var copy = Array.ConvertAll(board, cell => new BoardCell(cell));
        foreach (var cell in copy)
        {
            var (x, y, slot) = (cell.cellIndex % boardWidth, cell.cellIndex / boardWidth, 0);
            for (var dx = -1; dx <= 1; dx++)
            {
                for (var dy = -1; dy <= 1; dy++)
                {
                    if (dx != 0 || dy != 0)
                        cell.neighbors[slot++] = GetCellAt(copy, x + dx, y + dy);
                }
            }
        }

        return copy;
    }

    private BoardCell? GetCellAt(BoardCell[] board, int x, int y) =>
        x < 0 || y < 0 || x >= boardWidth || y >= boardHeight ? null : board[x + y * boardWidth];
}
