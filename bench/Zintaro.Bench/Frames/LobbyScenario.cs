/*
 * Fills a lobby with games through the cloud's own calls, then times its frames while it scrolls
 * and its processor use while it rests. Play signs in and registers the player, has AddGame create
 * an opponent and a game for each number, and only then clears the game data and loads the main
 * scene. Scroll runs under the probe's recording. Signing out at the end returns the game to the
 * welcome scene, where the next scenario can sign in anew.
 */
using System.Diagnostics;
using System.Numerics;
using System.Text.Json.Nodes;
using SkiaSharp;
using Tavrin;
using Zintaro.Cloud;
using Zintaro.Stage;

namespace Zintaro.Bench;

/// <summary>Scrolls through fifty games, many with a picture or an avatar item, then lets the lobby rest.</summary>
internal static class LobbyScenario
{
    private const string WornItem = "ai1";
    private const int GameCount = 50;
    private const int Passes = 3;
    private const int WheelIntervalInMs = 90;

    private static readonly TimeSpan theCalming = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan theRest = TimeSpan.FromSeconds(5);
    private static readonly string[] theNames = ["Jonas", "Elif", "Noor", "Pablo", "Ada", "Luc", "Giulia"];

    public static async Task Play(FrameProbe probe)
    {
        await Auth.Shared.SignInAnonymously();
        var player = new Bot(FirebaseManager.Shared.Cloud);
        await player.Cloud.Identity.Link(Credential.ForProvider(Credential.GoogleProvider, Guid.NewGuid().ToString()));
        Auth.Shared.LocalUser?.UpdatePlayer((await player.Register("Mira"))["user"].Need());
        for (var number = 0; number < GameCount; number++)
            await AddGame(player, number);

        GameDataManager.Shared.Clear();
        GameDataManager.Shared.Initialize();
        await Toolbox.Shared.Bootstrap(BootstrapLevel.Main);
        Scenes.Load(App.MainScene);
        // Timing must not start on a lobby that is still filling, so all fifty tiles have to be
        // live first.
        await FrameProbe.Until(() => World.Root.Descendants<OverviewItem>().Count(tile => tile.IsLive) == GameCount);
        await Task.Delay(theCalming);

        var frames = await probe.Record(Scroll);
        // Index Count / 2 of the sorted times is the upper median: of four frames it takes the
        // third smallest.
        Report.Figure("lobby_p50_ms", frames.Order().ElementAt(frames.Count / 2));
        Report.Figure("lobby_p99_ms", Report.P99(frames));

        await Task.Delay(theCalming);
        var (usedBefore, resting) = (Environment.CpuUsage.TotalTime, Stopwatch.StartNew());
        await Task.Delay(theRest);
        // Processor time is summed over all cores, so 0.25 s used in 5 s gives 5, and several busy
        // cores can exceed 100.
        Report.Figure("idle_cpu_percent", 100 * ((Environment.CpuUsage.TotalTime - usedBefore) / resting.Elapsed));

        await Auth.Shared.SignOut();
        await FrameProbe.Until(() => Scenes.ActiveName == App.WelcomeScene);
    }

    private static async Task Scroll()
    {
        var list = FrameProbe.Find<UIScrollView>() ?? throw new TimeoutException("The lobby has closed.");
        for (var leg = 0; leg < 2 * Passes; leg++)
        {
            // Even legs go down to the end and odd legs back to the top, so three passes make six
            // legs. The end is read once for each leg.
            var (notch, end) = leg % 2 == 0 ? (1, list.MaxOffset) : (-1, 0);
            while (Math.Abs(list.Offset - end) > 1)
            {
                Input.Send(new Wheel(list.ToWorld(list.Size / 2), new Vector2(0, notch)));
                await Task.Delay(WheelIntervalInMs);
            }
        }
    }

    /// <summary>The games stand at turns 1 to 5, so that all three groups fill.</summary>
    private static async Task AddGame(Bot player, int number)
    {
        // Each opponent signs in on a client and store of their own, so the player's session stays
        // as it is; only the server's address is shared.
        using var cloud = new CloudClient(player.Cloud.Address, new MemoryCloudStore(), TimeProvider.System);
        var opponent = await new Bot(cloud).SignUp($"{theNames[number % theNames.Length]} {number}");
        if (number % 2 == 0)
        {
            await opponent.Trade(ItemId.AvatarChange, 1);
            await cloud.Pictures.Upload($"/avatars/{opponent.Id}/small.jpg", Picture(number));
        }

        // Numbers divisible by six get both a picture and an item. Of the fifty games, 33 have at
        // least one of them.
        if (number % 3 == 0)
        {
            await opponent.Trade(WornItem, 0);
            await cloud.Tree.Write($"Profile/{opponent.Id}/avatar", new JsonObject { ["id"] = WornItem });
        }

        var gameId = await opponent.Invite(player.Id);
        // The opponent sent the invitation and so holds position 0. For number 3 the turns 0 to 3
        // are played by opponent, player, player, opponent.
        for (var turn = 0; turn <= number % 5; turn++)
            await (Bot.PositionOf(turn) == 0 ? opponent : player).Play(gameId);
    }

    private static byte[] Picture(int number)
    {
        const int Side = (int)Avatar.Size.Small;
        // A row has one hue, and the next row is one degree further. The start moves by 37 degrees
        // for each number, so the pictures differ: number 10 starts at 370 % 360 = 10.
        var pixels = Enumerable.Range(0, Side * Side).Select(at => SKColor.FromHsv((number * 37 + at / Side) % 360, 60, 90));
        using var texture = new Texture(Side, Side, [.. pixels]);
        return texture.EncodeJpeg();
    }
}
