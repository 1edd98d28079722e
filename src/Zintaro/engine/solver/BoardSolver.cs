namespace Tavrin.Solver;

/// <summary>Finds the words on the board of one turn. Used on the main thread; each new search cancels the one before.</summary>
public sealed class BoardSolver
{
    public const int MinWordLength = 3;
    public const int MaxWordLength = GameSettings.MaxWordSize;

    private readonly int[] theNeighbors;
    private char[] theLetters = [];
    private bool[] theAvailable = [];
    private TernaryTree theTree = new();
    private BoardSolverTask? theCurrentTask;
    private Task theCount = Task.CompletedTask;
    private Task theBuild = Task.CompletedTask;

    public BoardSolver(int boardWidth, int boardHeight)
    {
        var cells = boardWidth * boardHeight;
        theNeighbors = new int[cells * BoardSolverTask.NeighborSlots];
        for (var cell = 0; cell < cells; cell++)
        {
            var (x, y, slot) = (cell % boardWidth, cell / boardWidth, cell * BoardSolverTask.NeighborSlots);
            for (var dx = -1; dx <= 1; dx++)
            {
                for (var dy = -1; dy <= 1; dy++)
                {
                    if (dx == 0 && dy == 0)
                        continue;

                    var (nx, ny) = (x + dx, y + dy);
                    var isOnBoard = nx >= 0 && ny >= 0 && nx < boardWidth && ny < boardHeight;
                    theNeighbors[slot++] = isOnBoard ? nx + ny * boardWidth : cells;
                }
            }
        }
    }

    /// <summary>A count has been asked for and has not come back yet.</summary>
    public bool IsCounting => !theCount.IsCompleted;

    /// <summary>Starts to load a language's dictionary.</summary>
    /// <remarks>Built where the list is read, from the list's own pooled room, with no copy of its bytes.</remarks>
    public void Initialize(DictionaryId dictionaryId) =>
        theBuild = Use(WordList.Shared.ReadDictionary(dictionaryId, Read, new TernaryTree()));

    public void Initialize(Task<byte[]> list) => theBuild = Build(list);

    public Task WaitUntilReady() => theBuild;

    /// <summary>
    /// On a worker, builds a dictionary of one word and searches a board of one tile with it, so that the code of the build
    /// and of both searches is compiled before a first turn needs it: compiled on the way, the build would double that turn's
    /// wait, and the parts of a search that run on the main thread would hold up its frames.
    /// </summary>
    public static Task Prepare() => Task.Run(async () =>
    {
        // One word many times over: enough lines that the pool makes the build's room as it does for a real list. The last
        // is not capitals alone, so that the reading of such lines, of which some languages have many, is compiled too.
        var lines = new byte[4 * 1024];
        for (var i = 0; i < lines.Length; i += 4)
            "AAA\n"u8.CopyTo(lines.AsSpan(i));

        "AÄ(CH)\n"u8.CopyTo(lines.AsSpan(lines.Length - 8));

        var solver = new BoardSolver(1, 1);
        solver.Initialize(Task.FromResult(lines));
        await solver.WaitUntilReady();

        TileData?[] board = [new TileData(0, 1, 1, "A")];
        solver.SetBoard(board);
        await solver.SolveBoard();
        await solver.HasMoreWords(new List<TileData> { board[0]! });
    });

    /// <summary>Takes a board to search; a hole counts as a tile that was played.</summary>
    public void SetBoard(IEnumerable<TileData?> tiles)
    {
        theLetters = [.. tiles.Select(tile => Symbol.ToChar(tile?.Symbol.Letter))];
        theAvailable = Array.ConvertAll(theLetters, letter => letter != 0);
    }

    public void RemoveIndices(IEnumerable<int> indices) => SetAvailable(indices, false);

    public void AddIndices(IEnumerable<int> indices) => SetAvailable(indices, true);

    public bool IsValidWord(ReadOnlySpan<char> word) => theTree.Search(word);

    /// <summary>For each cell, the number of paths from it that spell a word; null when superseded or failed.</summary>
    public Task<int[]?> SolveBoard()
    {
        theCurrentTask?.Cancel();
        theCurrentTask = new BoardSolverTask(CopyBoard(), theNeighbors, theTree);
        var count = theCurrentTask.GetCounts();
        theCount = count;
        return count;
    }

    /// <summary>Whether more tiles can make a word of the traced path; null when superseded or failed.</summary>
    public Task<bool?> HasMoreWords(IReadOnlyList<TileData> selectedTiles)
    {
        theCurrentTask?.Cancel();
        theCurrentTask = null;

        var node = theTree.Root;
        foreach (var tile in selectedTiles)
            theTree.StepNode(node, Symbol.ToChar(tile.Symbol.Letter), out node);

        if (node == 0 || selectedTiles.Count == 0)
            return Task.FromResult<bool?>(false);

        var letters = CopyBoard();
        foreach (var tile in selectedTiles)
            letters[tile.Index] = '\0';

        theCurrentTask = new BoardSolverTask(letters, theNeighbors, theTree);
        return theCurrentTask.HasMoreWords(node, selectedTiles[^1].Index, selectedTiles.Count);
    }

    private async Task Build(Task<byte[]> list)
    {
        var lines = await list;
        await Use(Task.Run(() => Read(lines)));
    }

    private async Task Use(Task<TernaryTree> build) => theTree = await build;

    private static TernaryTree Read(ReadOnlySpan<byte> lines)
    {
        var tree = TernaryTree.Read(lines, out var skipped);
        if (skipped > 0)
            Log.Warning($"[BoardSolver] Skipped {skipped} entries of the word list that can't be stored");

        return tree;
    }

    private void SetAvailable(IEnumerable<int> indices, bool available)
    {
        foreach (var index in indices)
            theAvailable[index] = available;
    }

    /// <summary>The letters of the tiles that are still on the board.</summary>
    private char[] CopyBoard()
    {
        var letters = new char[theLetters.Length];
        for (var i = 0; i < letters.Length; i++)
            letters[i] = theAvailable[i] ? theLetters[i] : '\0';

        return letters;
    }
}
