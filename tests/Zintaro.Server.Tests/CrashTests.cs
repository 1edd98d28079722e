namespace Zintaro.Server.Tests;

public sealed class CrashTests : ServerTest
{
    private const int Kills = 4;

    // Enough players at once that commits hold many writes each, and flushes many commits.
    private const int Games = 16;
    private const int Coins = 1_000_000;

    private volatile bool theIsOver;

    [Fact]
    public async Task Killing_the_server_loses_no_acknowledged_turn_and_makes_or_loses_no_coin()
    {
        await Admin.SetConfig("inv_cap", "{}");
        var games = await Task.WhenAll(Enumerable.Range(0, Games).Select(_ => NewGame()));
        await Task.WhenAll(games.Select(game => Admin.SetItemCount(game.Ann.Id, "c", Coins)));
        await StopServer();

        var server = await ServerProcess.Start(Folder, Address.Port);
        try
        {
            var playing = Task.WhenAll(games.Select(game => KeepPlaying(game.Ann, game.Ben, game.GameId)));
            var trading = Task.WhenAll(games.Select(game => KeepTrading(game.Ann)));
            for (var kill = 0; kill < Kills; kill++)
            {
                await Persist(() => games[0].Ann.Game(games[0].GameId));
                await Task.Delay(Random.Shared.Next(200, 600));
                await server.DisposeAsync();
                server = await ServerProcess.Start(Folder, Address.Port);
            }

            theIsOver = true;
            foreach (var ((ann, _, _), matches, trades) in games.Zip(await playing, await trading))
            {
                // A trade whose answer was lost may have happened, but then wholly.
                var undos = await ann.Count("u") - 3;
                Assert.InRange(undos, trades, trades + Kills);
                Assert.Equal(Coins + matches * 16 - undos * 5, await ann.Count("c"));
                // Each turn of the bots scores the same, so each of their matches is drawn.
                Assert.Equal(matches, (int?)(await ann.Cloud.Documents.Get("profiles", ann.Id))?["stats"]?["draw"]);
            }
        }
        finally
        {
            theIsOver = true;
            await server.DisposeAsync();
        }
    }

    /// <summary>Returns the number of matches played. Like the app, it sends again what was not answered.</summary>
    private async Task<int> KeepPlaying(Bot ann, Bot ben, string gameId)
    {
        for (var turn = 0; ;)
        {
            JsonObject game = [];
            await Persist(async () => game = await ann.Game(gameId));
            Assert.Equal(turn, (int?)game["turn"]);
            await Persist(() => (Bot.PositionOf(turn) == 0 ? ann : ben).Upload(gameId, Bot.NextTurn(game)));
            if (++turn % Bot.TurnsPerMatch != 0)
                continue;

            await Persist(() => ann.Finish(gameId, 2, 1));
            await Persist(() => ben.Finish(gameId, 1, -1));
            if (theIsOver)
                return turn / Bot.TurnsPerMatch;
        }
    }

    /// <summary>Returns the number of trades that were acknowledged.</summary>
    private async Task<int> KeepTrading(Bot bot)
    {
        var trades = 0;
        while (!theIsOver)
        {
            await Persist(() => bot.Count("c"));
            trades += await Outcome(bot.Trade("u", 1)) == 0 ? 1 : 0;
        }

        return trades;
    }

    private static async Task Persist(Func<Task> call)
    {
        using var patience = new CancellationTokenSource(Patience);
        int code;
        while ((code = await Outcome(call())) == (int)CloudError.Unreachable)
            await Task.Delay(20, patience.Token);
        Assert.Equal(0, code);
    }
}
