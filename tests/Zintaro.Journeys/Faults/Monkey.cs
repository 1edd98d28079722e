namespace Zintaro.Journeys;

/// <summary>Does things at random, mostly to what can be pressed. Runs inside a player's game.</summary>
internal static class Monkey
{
    private static readonly string[] theTexts =
    [
        "Bob", "Ann", "monkey@example.com", AccountSteps.Password, "<b>{0}[iconCoin]</b>", "🐒é\u202Eß\uD83D", "a/../b?c#d", " ",
        new('W', 1200), "http://127.0.0.1/l/x",
    ];

    private static readonly SKSizeI[] theWindows = [new(540, 960), new(270, 480), new(1600, 900), new(400, 1200)];

    /// <summary>Signing out and deleting would end most runs in their first minute, so they are seldom picked.</summary>
    private static readonly string[] theRareKeys = ["button_delete_account", "button_sign_out", "button_resign"];

    public static void Act(int seed)
    {
        var random = new Random(seed);
        switch (random.Next(100))
        {
            case < 52:
                Tap(random);
                break;
            case < 58:
                Hand.Tap(AnyPoint(random));
                break;
            case < 70:
                Drag(random);
                break;
            case < 76:
                Input.Send(new Wheel(AnyPoint(random), new Vector2(0, random.Next(-4, 5))));
                break;
            case < 82:
                Input.Send(new KeyPress(Key.Escape));
                break;
            case < 89:
                Input.Send(new KeyPress(Pick(random, Enum.GetValues<Key>()), (KeyModifiers)random.Next(4)));
                break;
            case < 96:
                Input.Send(new TextTyped(Game.Device.Clipboard = Pick(random, theTexts)));
                break;
            case < 98:
                Game.SetPaused(true);
                Game.SetPaused(false);
                break;
            default:
                var window = Pick(random, theWindows);
                World.Resize(window.Width, window.Height);
                break;
        }
    }

    /// <summary>Taps something that can be pressed, if there is anything.</summary>
    public static void Tap(Random random)
    {
        World.UpdateLayout();
        var rare = theRareKeys.Select(key => Sight.Translate(key, [])).ToArray();
        var targets = Game.All<IPointerTarget>().OfType<SceneObject>()
            .Where(target => target is Button or TextInput && Hand.CanPress(target))
            .Where(target => !rare.Contains(Sight.Read(target)) || random.Next(4) == 0)
            .ToArray();
        if (targets.Length > 0)
            Hand.Tap(Sight.MiddleOf(Pick(random, targets)));
    }

    private static void Drag(Random random)
    {
        Vector2[] path = Game.All<GameController>().Any(turn => turn.IsStarted) && random.Next(3) > 0
            && Game.Find<BoardGrid>() is var board && BoardReader.LongestWord(random.Next(3, 8)) is [_, ..] cells
                ? [.. cells.Select(cell => board.CellsToWorld(new Vector2(cell % board.Columns, cell / board.Columns)))]
                : [.. Enumerable.Range(0, random.Next(2, 6)).Select(_ => AnyPoint(random))];
        Input.Send(new PointerDown(path[0]));
        foreach (var point in path)
            Input.Send(new PointerMove(point));

        // Now and then the finger stays down, through whatever comes next.
        if (random.Next(8) is > 0 and var ending)
            Input.Send(ending == 1 ? new PointerCancel() : new PointerUp(path[^1]));
    }

    private static Vector2 AnyPoint(Random random) => World.Size * new Vector2(random.NextSingle(), random.NextSingle());

    private static T Pick<T>(Random random, T[] choices) => choices[random.Next(choices.Length)];
}
