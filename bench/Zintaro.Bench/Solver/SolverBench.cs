using System.CommandLine;
using System.Diagnostics;
using Tavrin;
using Tavrin.Solver;

namespace Zintaro.Bench;

/// <summary>How long a dictionary takes to load, and the words of a board to count, beside the counter in C.</summary>
internal static class SolverBench
{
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

    private static async Task<int> Run(DictionaryId dictionary, FileInfo? file)
    {
        // The first load is a first turn's: by then the game's launch has read its files and readied the code of the
        // dictionary's build, but what is left of the load is still compiled as it goes. Every later turn's is like the second.
        // Timed here rather than in a method of its own, whose first call would compile what no turn runs.
        await Launch();
        var solver = new BoardSolver(GameSettings.BoardWidth, GameSettings.BoardHeight);
        var watch = Stopwatch.StartNew();
        await Load(solver);
        var loadTime = watch.Elapsed;
        watch.Restart();
        await Load(new BoardSolver(GameSettings.BoardWidth, GameSettings.BoardHeight));
        var loadAgainTime = watch.Elapsed;

        // The first pass is also the warm-up.
        var boards = file is null ? DrawBoards(dictionary) : ReadBoards(file);
        var counts = new List<string>();
        foreach (var board in boards)
            counts.Add(string.Join(',', await Count(board) ?? []));

        if (file is not null)
            counts.ForEach(Console.WriteLine);

        // A short file is gone through again and again, or one slow moment would decide the mean.
        var passes = 1 + FreshBoards / (boards.Count + 1);
        var timed = Enumerable.Repeat(boards, passes).SelectMany(pass => pass).ToList();

        // Each board as a turn counts it: handed to the solver, counted on a worker and back. The counter in C times its
        // counting alone, so the ratio holds that hop and the copy of the board against the solver.
        watch.Restart();
        foreach (var board in timed)
            await Count(board);

        var countTime = watch.Elapsed.TotalMicroseconds / Math.Max(1, timed.Count);
        Report.Figure("dictionary_ms", loadTime.TotalMilliseconds);
        Report.Figure("dictionary_again_ms", loadAgainTime.TotalMilliseconds);
        Report.Figure("count_us", countTime);
        return await CompareWithCounter(dictionary, boards, counts, passes, loadTime.TotalMilliseconds, countTime);

        Task Load(BoardSolver into)
        {
            into.Initialize(dictionary);
            return into.WaitUntilReady();
        }

        Task<int[]?> Count(TileData?[] board)
        {
            solver.SetBoard(board);
            return solver.SolveBoard();
        }
    }

    private static async Task Launch()
    {
        using (var font = Assets.Require("Fonts/Nunito-Medium.ttf"))
            await font.CopyToAsync(Stream.Null);

        await BoardSolver.Prepare();
    }

    private static async Task<int> CompareWithCounter(
        DictionaryId dictionary, List<TileData?[]> boards, List<string> counts, int passes, double loadMs, double countUs)
    {
        using var counter = new NativeCounter();
        await counter.Build();
        if (counter.Program is null)
        {
            Console.Error.WriteLine($"The counter in C could not be built, so there is nothing to compare with: {counter.Problem}");
            return 1;
        }

        var list = await WordList.Shared.LoadDictionary(dictionary);
        var result = await counter.Count(list, boards.Select(Letters), GameSettings.BoardWidth, passes);

        Report.Figure("counter_read_build_ms", result.ReadBuildMs);
        Report.Figure("counter_count_us", result.CountUs);
        Report.Figure("dictionary_ratio", loadMs / result.ReadBuildMs);
        Report.Figure("count_ratio", countUs / result.CountUs);

        var differ = counts.Index().Where(board => result.Counts.ElementAtOrDefault(board.Index) != board.Item).ToList();
        foreach (var (index, ours) in differ.Take(5))
            Console.Error.WriteLine($"Board {index} ({Letters(boards[index])}): {ours}, the counter {result.Counts.ElementAtOrDefault(index)}");

        Report.Figure("boards_that_differ", differ.Count);
        return differ.Count == 0 ? 0 : 1;
    }

    /// <summary>A cell a symbol each, so that the counter reads as many as there are: "." where the solver sees no tile.</summary>
    private static string Letters(TileData?[] board) =>
        string.Concat(board.Select(tile => Tavrin.Symbol.ToChar(tile?.Symbol.Letter) == 0 ? "." : tile!.Symbol.Letter));

    private static List<TileData?[]> DrawBoards(DictionaryId dictionary)
    {
        var game = new BaseGameData("bench", 1, dictionary, null);
        return [.. Enumerable.Range(0, FreshBoards).Select(_ => game.CreateTurnData().Board.Current)];
    }

    private static List<TileData?[]> ReadBoards(FileInfo file) =>
    [
        .. File.ReadLines(file.FullName)
            .Where(line => !string.IsNullOrWhiteSpace(line))
            .Select(line => TurnData.StringToTiles(line.Trim(), GameSettings.BoardWidth, GameSettings.BoardHeight)),
    ];
}
