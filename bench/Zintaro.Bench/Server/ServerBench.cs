using System.CommandLine;
using System.Diagnostics;
using Zintaro.Cloud;

namespace Zintaro.Bench;

/// <summary>Many connected players, each game playing a turn every 40 seconds, against a server process on loopback.</summary>
internal static class ServerBench
{
    private const int GamesSetUpAtOnce = 32;
    private static readonly TimeSpan theTurnTime = TimeSpan.FromSeconds(40);

    public static Command Command()
    {
        var players = new Option<int>("--players") { DefaultValueFactory = _ => 10_000 };
        var seconds = new Option<int>("--seconds") { DefaultValueFactory = _ => 60 };
        var command = new Command("server", "Loads a server of its own with connected players.") { players, seconds };
        command.SetAction(async (arguments, cancel) =>
        {
            var folder = Directory.CreateTempSubdirectory("zintaro-bench-");
            try
            {
                await using var server = await ServerProcess.Start(folder.FullName);
                await Run(server, arguments.GetValue(players) / 2, TimeSpan.FromSeconds(arguments.GetValue(seconds)), cancel);
            }
            finally
            {
                folder.Delete(recursive: true);
            }
        });
        return command;
    }

    private static async Task Run(ServerProcess server, int gameCount, TimeSpan duration, CancellationToken cancel)
    {
        // Each player has a live connection of their own. The calls share a pool, as they would behind a proxy,
        // or this one process would run out of sockets.
        using var pool = new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = 512 };
        var options = new CloudOptions { Handler = pool };
        var games = Enumerable.Range(0, gameCount).Select(_ => new BenchGame(NewBot(), NewBot())).ToList();
        try
        {
            var setUp = new ParallelOptions { MaxDegreeOfParallelism = GamesSetUpAtOnce, CancellationToken = cancel };
            await Parallel.ForAsync(0, gameCount, setUp, async (index, _) => await games[index].SetUp(index));

            // What setting up left behind would otherwise be collected in the middle of a measurement.
            GC.Collect();
            var time = Stopwatch.StartNew();
            await Task.WhenAll(games.Select(async (game, index) =>
            {
                for (var due = theTurnTime * index / gameCount; due < duration; due += theTurnTime)
                {
                    await Task.Delay(TimeSpan.FromTicks(Math.Max(0, (due - time.Elapsed).Ticks)), cancel);
                    await game.PlayTurn();
                }
            }));

            var latencies = games.SelectMany(game => game.SignalLatenciesInMs).ToList();
            Report.Figure("connected", games.Sum(game => game.Connected));
            Report.Figure("turns_per_s", latencies.Count / Math.Max(time.Elapsed.TotalSeconds, duration.TotalSeconds));
            Report.Figure("errors", games.Sum(game => game.Errors));
            Report.Figure("signal_p99_ms", Report.P99(latencies));
            Report.Figure("rss_mb", server.PeakMemoryInMb);
        }
        finally
        {
            games.ForEach(game => game.Dispose());
        }

        Bot NewBot() => new(new CloudClient(server.Address, new MemoryCloudStore(), TimeProvider.System, options));
    }
}
