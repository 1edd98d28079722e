using System.Diagnostics;
using System.Text.Json.Nodes;
using Zintaro.Cloud;

namespace Zintaro.Bench;

/// <summary>Two players of the server benchmark, with the listeners that the app holds and the calls of a whole turn.</summary>
internal sealed class BenchGame(params Bot[] players) : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly TaskCompletionSource<long>?[] theAwaitedSignals = new TaskCompletionSource<long>?[2];
    private string theId = "";
    private JsonObject theGame = [];
    private int theErrors;
    private int theTimeOuts;

    /// <summary>Calls that failed, and connections lost. A change signal that is late is a time-out instead.</summary>
    public int Errors => theErrors;

    public int TimeOuts => theTimeOuts;

    public int Connected => players.Count(player => player.Cloud.IsConnected);

    private int Mover => Bot.PositionOf((int)theGame["turn"].Need());

    /// <summary>Whether the game is ready to be played: a server that is full turns players away.</summary>
    public async Task<bool> SetUp(int number)
    {
        try
        {
            await Task.WhenAll(players.Select((player, position) => player.SignUp($"Player {number * 2 + position}")));
            theId = await players[0].Invite(players[1].Id);

            // The games stand at every point of a match, so that a short run has its share of long histories and rewards.
            for (var turn = 0; turn < number % Bot.TurnsPerMatch; turn++)
                await players[Bot.PositionOf(turn)].Play(theId);
            theGame = await players[0].Game(theId);
            await Task.WhenAll(players.Select(Connect));
            return true;
        }
        catch (Exception error) when (error is CloudException or TimeoutException)
        {
            Fail(error.Message);
            return false;
        }
    }

    /// <summary>The time from the upload to the opponent's change signal, or the patience when the turn failed.</summary>
    public async Task<double> PlayTurn()
    {
        try
        {
            return await Play(players[Mover], players[1 - Mover]);
        }
        catch (TimeoutException)
        {
            Interlocked.Increment(ref theTimeOuts);
        }
        catch (CloudException error)
        {
            Fail(error.Message);
        }

        // Where the game stands after a broken turn is for the server to say.
        try
        {
            theGame = await players[0].Game(theId);
        }
        catch (CloudException error)
        {
            Fail(error.Message);
        }

        return Patience.TotalMilliseconds;
    }

    public void Dispose() => Array.ForEach(players, player => player.Cloud.Dispose());

    private async Task Connect(Bot player, int position)
    {
        var cloud = player.Cloud;
        cloud.Disconnected += () => Fail("A connection was lost.");
        foreach (var path in (string[])["Cfg/android", $"Bans/{player.Id}", $"Inventory/{player.Id}", $"Chat/users/{player.Id}"])
            cloud.Tree.Listen(path, _ => { }, error => Fail(error.Message));

        var firstValue = AwaitSignal(position);
        cloud.Tree.Listen($"Sync/{player.Id}", _ => theAwaitedSignals[position]?.TrySetResult(Stopwatch.GetTimestamp()));
        await Task.WhenAll(firstValue, player.RegisterForPushes());
    }

    private async Task<double> Play(Bot mover, Bot opponent)
    {
        var (tree, activeTurn) = (mover.Cloud.Tree, $"ActiveGame/{mover.Id}");
        var fields = Bot.NextTurn(theGame);
        await tree.Read(activeTurn);
        await tree.Write(activeTurn,
            new JsonObject { ["gameId"] = theId, ["deviceId"] = "bench", ["turnTotal"] = 0, ["timestamp"] = "0" });
        mover.Cloud.Analytics.Track("turn_started", new() { ["dict"] = "en" });
        mover.Cloud.Analytics.Track("turn_finished", new() { ["words_3"] = 1, ["words_4"] = 1 });

        var signal = AwaitSignal(1 - Mover);
        var uploadedAt = Stopwatch.GetTimestamp();
        await mover.Upload(theId, fields);
        var mark = Guid.NewGuid().ToString("N");
        await Task.WhenAll(
            tree.Write($"Sync/{mover.Id}/o", mark),
            tree.Write($"Sync/{opponent.Id}/o", mark),
            mover.Push(opponent.Id, (string?)theGame["token"]),
            tree.Write(activeTurn, null));
        var latencyInMs = Stopwatch.GetElapsedTime(uploadedAt, await signal).TotalMilliseconds;

        var changes = await opponent.Cloud.Documents.FindGames(new GameQuery("users", opponent.Id, (long)theGame["t"].Need()));
        theGame = changes[theId].Need().AsObject();
        if ((int)theGame["turn"].Need() % Bot.TurnsPerMatch == 0)
            await Task.WhenAll(players[0].Finish(theId, 2, 1), players[1].Finish(theId, 1, -1));
        return latencyInMs;
    }

    /// <summary>The time at which the player next hears their change signal.</summary>
    private Task<long> AwaitSignal(int position)
    {
        var signal = new TaskCompletionSource<long>(TaskCreationOptions.RunContinuationsAsynchronously);
        theAwaitedSignals[position] = signal;
        return signal.Task.WaitAsync(Patience);
    }

    private void Fail(string why)
    {
        if (Interlocked.Increment(ref theErrors) == 1)
            Console.Error.WriteLine(why);
    }
}
