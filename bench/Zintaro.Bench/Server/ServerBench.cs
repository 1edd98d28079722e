using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Zintaro.Cloud;
using Zintaro.Server;

namespace Zintaro.Bench;

/// <summary>
/// Many connected players against a server process on loopback: first at the game's own pace, a turn in each game every
/// 40 seconds, then ever faster until the change signals come late. Beside that, the disk's own pace of durable commits.
/// </summary>
internal static class ServerBench
{
    private const int GamesSetUpAtOnce = 64;
    private const double MaxSignalP99InMs = 50;
    private const double RampFactor = 1.25;
    private const int MaxRampSteps = 40;
    private static readonly TimeSpan theTurnTime = TimeSpan.FromSeconds(40);
    private static readonly TimeSpan theCommitProbeTime = TimeSpan.FromSeconds(5);

    public static Command Command()
    {
        var players = new Option<int>("--players") { DefaultValueFactory = _ => 18_000 };
        var seconds = new Option<int>("--seconds")
        {
            Description = "How long to play at the game's own pace.",
            DefaultValueFactory = _ => 60,
        };
        var stepSeconds = new Option<int>("--step-seconds")
        {
            Description = "How long to hold each pace while it is raised.",
            DefaultValueFactory = _ => 10,
        };
        var command = new Command("server", "Loads a server of its own with connected players.") { players, seconds, stepSeconds };
        command.SetAction(async (arguments, cancel) =>
        {
            if (!PlayersProcess.IsThisOne)
                return await PlayersProcess.Run(cancel);

            // Every player's live connection is a socket at both ends.
            Descriptors.RaiseLimit();
            var folder = Directory.CreateTempSubdirectory("zintaro-bench-");
            try
            {
                await using var server = await ServerProcess.Start(folder.FullName);
                var pace = TimeSpan.FromSeconds(arguments.GetValue(seconds));
                var step = TimeSpan.FromSeconds(arguments.GetValue(stepSeconds));
                await Run(server, folder.FullName, arguments.GetValue(players) / 2, pace, step, cancel);
            }
            finally
            {
                folder.Delete(recursive: true);
            }

            return 0;
        });
        return command;
    }

    private static async Task Run(
        ServerProcess server, string folder, int gameCount, TimeSpan atGamePace, TimeSpan step, CancellationToken cancel)
    {
        // Each player has a live connection of their own. The calls share a pool, as they would behind a proxy,
        // or this one process would run out of sockets.
        using var pool = new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = 512 };
        var options = new CloudOptions { Handler = pool };
        var games = Enumerable.Range(0, gameCount).Select(_ => new BenchGame(NewBot(), NewBot())).ToList();
        try
        {
            var connecting = Stopwatch.StartNew();
            var ready = new bool[gameCount];
            var setUp = new ParallelOptions { MaxDegreeOfParallelism = GamesSetUpAtOnce, CancellationToken = cancel };
            await Parallel.ForAsync(0, gameCount, setUp, async (index, _) => ready[index] = await games[index].SetUp(index));
            Report.Figure("connect_s", connecting.Elapsed.TotalSeconds);
            var (playing, refused) = (games.Where((_, index) => ready[index]).ToList(), games.Where((_, index) => !ready[index]).ToList());
            var setUpErrors = refused.Sum(game => game.Errors + game.TimeOuts);
            refused.ForEach(game => game.Dispose());
            Report.Figure("connected", playing.Sum(game => game.Connected));

            // What setting up left behind would otherwise be collected in the middle of a measurement.
            GC.Collect();
            Report.Figure("commit_limit_per_s", MeasureCommits(folder));

            // A server that has just started has yet to compile its code and fill its caches, which one that has been running
            // for days has long done.
            var gamePace = playing.Count / theTurnTime.TotalSeconds;
            await PlayAt(playing, gamePace, step, cancel);
            Report.Figure("signal_p99_ms", Report.P99(await PlayAt(playing, gamePace, atGamePace, cancel)));
            var errorsAtGamePace = playing.Sum(game => game.Errors + game.TimeOuts);
            var failuresAtGamePace = playing.Sum(game => game.Errors);

            // Above the pace that it can take, a server's signals come late, but nothing else may fail. On a computer that
            // does other work too, one step can miss by chance, so a pace is given up when it has missed twice.
            var capacity = 0.0;
            for (var (pace, steps) = (gamePace, 0); steps < MaxRampSteps; (pace, steps) = (pace * RampFactor, steps + 1))
            {
                if (!await Holds(pace) && !await Holds(pace))
                    break;
                capacity = pace;
            }

            Report.Figure("capacity_turns_per_s", capacity);
            var failuresWhileRaised = playing.Sum(game => game.Errors) - failuresAtGamePace;
            Report.Figure("errors", setUpErrors + errorsAtGamePace + failuresWhileRaised);
            Report.Figure("rss_mb", server.PeakMemoryInMb);

            // The players' own collections stop them all, and every signal that comes meanwhile counts as late as that; so
            // each step says how long they stood still, for a reader to tell their pauses from the server's.
            async Task<bool> Holds(double pace)
            {
                var (paused, collected) = (GC.GetTotalPauseDuration(), GC.CollectionCount(0));
                var latencies = await PlayAt(playing, pace, step, cancel);
                (paused, collected) = (GC.GetTotalPauseDuration() - paused, GC.CollectionCount(0) - collected);
                var (p50, p90, p99) = (Report.Percentile(latencies, 0.5), Report.Percentile(latencies, 0.9), Report.P99(latencies));
                await Console.Error.WriteLineAsync(FormattableString.Invariant(
                    $"{pace:0} turns/s: p50 {p50:0.#} ms, p90 {p90:0.#} ms, p99 {p99:0.#} ms; players' collections: {collected}, ")
                    + FormattableString.Invariant($"{paused.TotalMilliseconds:0} ms"));
                return p99 <= MaxSignalP99InMs;
            }
        }
        finally
        {
            games.ForEach(game => game.Dispose());
        }

        Bot NewBot() => new(new CloudClient(server.Address, new MemoryCloudStore(), TimeProvider.System, options));
    }

    /// <summary>
    /// Starts turns at the pace, each in a game that has none under way, and returns their latencies. A turn that finds
    /// every game busy is as late as one that times out.
    /// </summary>
    private static async Task<List<double>> PlayAt(
        IReadOnlyList<BenchGame> games, double turnsPerSecond, TimeSpan duration, CancellationToken cancel)
    {
        var idle = new ConcurrentQueue<BenchGame>(games);
        var latencies = new ConcurrentBag<double>();
        var turns = new List<Task>();
        var total = (long)(turnsPerSecond * duration.TotalSeconds);
        var time = Stopwatch.StartNew();
        for (var started = 0L; started < total; await Task.Delay(1, cancel))
        {
            for (var due = Math.Min(total, (long)(time.Elapsed.TotalSeconds * turnsPerSecond) + 1); started < due; started++)
            {
                if (idle.TryDequeue(out var game))
                    turns.Add(Play(game));
                else
                    latencies.Add(BenchGame.Patience.TotalMilliseconds);
            }
        }

        await Task.WhenAll(turns);
        return [.. latencies];

        async Task Play(BenchGame game)
        {
            latencies.Add(await game.PlayTurn());
            idle.Enqueue(game);
        }
    }

    /// <summary>Bare commits of one row each, on the server's disk and with its settings, one after another.</summary>
    private static double MeasureCommits(string folder)
    {
        var file = new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, "commits.db"), Pooling = false };
        using var db = new SqliteConnection(file.ToString());
        db.Open();
        Execute($"{Durability.Pragmas}; CREATE TABLE rows (value INTEGER)");
        var (commits, time) = (0, Stopwatch.StartNew());
        for (; time.Elapsed < theCommitProbeTime; commits++)
            Execute("BEGIN IMMEDIATE; INSERT INTO rows VALUES (1); COMMIT");
        return commits / time.Elapsed.TotalSeconds;

        void Execute(string sql)
        {
            using var command = db.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }
    }
}
