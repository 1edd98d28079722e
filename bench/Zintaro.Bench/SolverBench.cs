/*
 * Offers a command that measures how long a dictionary takes to load and how long a board takes to
 * count on average. The boards are drawn from a new game or read from a file. One untimed pass
 * over them comes first, printing the counts if there is a file, and then the timed passes follow.
 * Both figures are reported at the end.
 */
using System.CommandLine;
using System.Diagnostics;
using Tavrin;
using Tavrin.Solver;

namespace Zintaro.Bench;

/// <summary>How long a dictionary takes to load, and the words of a board to count.</summary>
internal static class SolverBench
{
    /// <summary>
    /// Boards drawn without a file, and roughly the least number to time: 9 boards get 1 + 1000 /
    /// 10 = 101 passes, so 909 counts, while 1000 boards get a single pass.
    /// </summary>
    private const int FreshBoards = 1000;

    public static Command Command()
    {
        var language = new Option<string>("--lang") { Description = "The dictionary.", DefaultValueFactory = _ => "en" }
            .AcceptOnlyFromAmong([.. WordList.Shared.SupportedDictionaries.Select(pair => pair.Key)]);
        var boards = new Option<FileInfo>("--boards") { Description = "Board strings, one a line, whose counts to print." }
            .AcceptExistingOnly();
        var command = new Command("solver", "Loads a dictionary and counts the words of boards.") { language, boards };
        command.SetAction(line => Run(WordList.Shared.KeyToEnum(line.GetValue(language)), line.GetValue(boards)));
        return command;
    }

    private static async Task Run(DictionaryId dictionary, FileInfo? file)
    {
        var solver = new BoardSolver(GameSettings.BoardWidth, GameSettings.BoardHeight);
        var watch = Stopwatch.StartNew();
        // Initialize only begins what WaitUntilReady awaits, so the load time spans both.
        solver.Initialize(dictionary);
        await solver.WaitUntilReady();
        var loadTime = watch.Elapsed;

        // The first pass is also the warm-up.
        var boards = file is null ? DrawBoards(dictionary) : ReadBoards(file);
        foreach (var board in boards)
        {
            var counts = await Count(board);
            if (file is not null)
                Console.WriteLine(string.Join(',', counts ?? []));
        }

        // A short file is gone through again and again, or one slow moment would decide the mean.
        var timed = Enumerable.Repeat(boards, 1 + FreshBoards / (boards.Count + 1)).SelectMany(pass => pass).ToList();
        watch.Restart();
        foreach (var board in timed)
            await Count(board);

        Report.Figure("dictionary_ms", loadTime.TotalMilliseconds);
        // A file of blank lines yields no boards, and the maximum then keeps the divisor from
        // being zero.
        Report.Figure("count_us", watch.Elapsed.TotalMicroseconds / Math.Max(1, timed.Count));

        // All calls share one solver, which holds the board between the two steps, so each call
        // must be awaited before the next.
        Task<int[]?> Count(TileData?[] board)
        {
            solver.SetBoard(board);
            return solver.SolveBoard();
        }
    }

    private static List<TileData?[]> DrawBoards(DictionaryId dictionary)
    {
        var game = new BaseGameData("bench", 1, dictionary, null);
        return [.. Enumerable.Range(0, FreshBoards).Select(_ => game.CreateTurnData().Board.Current)];
    }

    /// <summary>
    /// Blank lines are dropped, so the printed counts follow the order of the remaining lines.
    /// </summary>
    private static List<TileData?[]> ReadBoards(FileInfo file) =>
    [
        .. File.ReadLines(file.FullName)
            .Where(line => !string.IsNullOrWhiteSpace(line))
            .Select(line => TurnData.StringToTiles(line.Trim(), GameSettings.BoardWidth, GameSettings.BoardHeight)),
    ];
}
