/*
 * Puts a ready-made game into the main scene without asking the server for one, and times two
 * things: a turn being played, then the same board at rest. Play signs in, loads the scene, adds
 * the game and makes it active, then records while Trace sends pointer input along each path and
 * the words are undone. The second recording waits until no tween runs, so that it holds the cost
 * of redrawing alone.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Tavrin;
using Zintaro.Stage;

namespace Zintaro.Bench;

/// <summary>
/// Plays a turn with the Lexiscope: the tiles drop and gain their bonus, and words are traced and undone. Then the full board
/// rests and is redrawn in every frame, which is the least that a frame costs.
/// </summary>
internal static class TurnScenario
{
    private const string Board = "R,A,L,#,#,W|2,I,S,T,E,D,A,M|2,U,O|2,N,I,R,G|2,P,B,E,K,O,H,#,#,A,C,T|3,Y,D,L,U|2,R,S";
    private const int BonusTurn = 4;
    private const int Rounds = 4;
    private const int SamplesPerTile = 6;
    private const int SampleIntervalInMs = 16;

    private static readonly TimeSpan theRest = TimeSpan.FromSeconds(5);

    /// <summary>STONE, a dead end, and TRUCK.</summary>
    private static readonly int[][] thePaths = [[7, 8, 14, 15, 21], [18, 19, 20, 13, 12, 6, 0], [29, 34, 33, 28, 22]];

    public static async Task Play(FrameProbe probe)
    {
        await Auth.Shared.SignInAnonymously();
        await Toolbox.Shared.Bootstrap(BootstrapLevel.Main);
        Scenes.Load(App.MainScene);
        await FrameProbe.Until(() => Scenes.ActiveName == App.MainScene && !Tween.AnyRunning);

        var game = new BaseGameData("bench", 1, DictionaryId.English, new Player("noor", "Noor", "4821"));
        game.Process(new JsonObject { ["t"] = 1, ["turn"] = BonusTurn, ["board"] = Board });
        game.SetPlayerOption(PlayerOptions.Lexiscope);
        GameDataManager.Shared.Add(game, false);
        GameDataManager.Shared.SetAsActive(game);
        await FrameProbe.Until(() => FrameProbe.Find<Tile>() is not null);

        // Recording starts as soon as a tile exists, before the controller has started, so that
        // the frames of the opening animation are counted too.
        var frames = await probe.Record(async () =>
        {
            await FrameProbe.Until(() => FrameProbe.Find<GameController>() is { IsStarted: true });
            for (var round = 0; round < Rounds; round++)
            {
                foreach (var path in thePaths)
                    await Trace(path);

                // The controller is looked up again before each undo, and the loop also ends if it
                // is gone. Undoing everything lets the next round trace the same paths over the
                // same letters.
                while (FrameProbe.Find<GameController>() is { } turn && turn.CanUndo())
                    turn.Undo();
            }
        });
        Report.Figure("turn_p50_ms", frames.Order().ElementAt(frames.Count / 2));
        Report.Figure("turn_p99_ms", Report.P99(frames));

        await FrameProbe.Until(() => !Tween.AnyRunning);
        var board = FrameProbe.Find<BoardGrid>() ?? throw new TimeoutException("The turn ended before the board could rest.");
        var resting = await probe.Record(() => FrameProbe.RedrawFor(board, theRest));
        Report.Figure("rest_p50_ms", resting.Order().ElementAt(resting.Count / 2));
        Report.Figure("rest_p99_ms", Report.P99(resting));
    }

    // Plain loops: generic code over points would be compiled during the first word, and be timed as the game's.
    private static async Task Trace(int[] cells)
    {
        var board = FrameProbe.Find<BoardGrid>() ?? throw new TimeoutException("The turn ended before its words were traced.");
        var points = new Vector2[cells.Length];
        // A cell number counts along the rows: on a board seven columns wide, 15 would be column 1
        // of row 2.
        for (var i = 0; i < cells.Length; i++)
            points[i] = board.CellsToWorld(new Vector2(cells[i] % board.Columns, cells[i] / board.Columns));

        Input.Send(new PointerDown(points[0]));
        for (var i = 0; i < points.Length; i++)
        {
            // The last point is its own successor, so the pointer rests on the final cell for six
            // samples before it is lifted. A path of five cells thus takes at least 5 * 6 * 16 =
            // 480 ms.
            var (start, end) = (points[i], points[Math.Min(i + 1, points.Length - 1)]);
            // Samples run from 1 to 6, so the last one lands exactly on the next cell and the
            // start is not sent twice.
            for (var sample = 1; sample <= SamplesPerTile; sample++)
            {
                await Task.Delay(SampleIntervalInMs);
                Input.Send(new PointerMove(Vector2.Lerp(start, end, (float)sample / SamplesPerTile)));
            }
        }

        Input.Send(new PointerUp(points[^1]));
        // Leaves 96 ms between words, as long as the move from one tile to the next.
        await Task.Delay(SamplesPerTile * SampleIntervalInMs);
    }
}
