/*
 * Performs one random act per call of Act, whose seed decides the choices made. Act picks by
 * weight between Tap, FillIn, Drag and raw input such as keys, text, pausing and resizing. Tap
 * looks up what can be pressed at that moment and prefers what theTapCounts shows as least tried.
 * Those counts outlive the single act, so the same seed can tap something else later on.
 */
namespace Zintaro.Journeys;

/// <summary>Does things at random, mostly to what can be pressed. Runs inside a player's game.</summary>
internal static class Monkey
{
    /// <summary>
    /// Among ordinary names stand texts that are hard to show or send: markup, half a surrogate
    /// pair, path and query signs, a lone space and 1200 wide letters.
    /// </summary>
    private static readonly string[] theTexts =
    [
        "Bob", "Ann", "monkey@example.com", AccountSteps.Password, "<b>{0}[iconCoin]</b>", "🐒é\u202Eß\uD83D", "a/../b?c#d", " ",
        new('W', 1200), "http://127.0.0.1/l/x", AccountSteps.EmailOf("Ann"),
    ];

    private static readonly SKSizeI[] theWindows = [new(540, 960), new(270, 480), new(1600, 900), new(400, 1200)];

    /// <summary>Signing out and deleting would end most runs in their first minute, so they are seldom picked.</summary>
    private static readonly string[] theRareKeys = ["button_delete_account", "button_sign_out", "button_resign"];

    private static readonly Dictionary<string, int> theTapCounts = [];

    public static void Act(int seed, string invitation)
    {
        var random = new Random(seed);
        // An earlier act may have paused the game. The pause lasts until the next act, which
        // resumes it first.
        if (!Game.Device.IsInFront)
            Game.SetPaused(false);
        // The bounds add up, so a case's chance is the distance to the one before: 46 in 100 for
        // Tap, 52 - 46 = 6 for FillIn, and 2 for the resize at the end.
        switch (random.Next(100))
        {
            case < 46:
                Tap(random);
                break;
            case < 52:
                FillIn(random);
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
            case < 80:
                Input.Send(new KeyPress(Key.Escape));
                break;
            case < 87:
                Input.Send(new KeyPress(Pick(random, Enum.GetValues<Key>()), (KeyModifiers)random.Next(4)));
                break;
            case < 92:
                // The assignment also leaves the text on the clipboard, where a later act can find
                // it.
                Input.Send(new TextTyped(Game.Device.Clipboard = Pick(random, theTexts)));
                break;
            case < 93:
                Input.Send(new TextComposed(Pick(random, theTexts), random.Next(3)));
                break;
            case < 94:
                Input.Send(new TextDropped(Pick(random, [invitation, Pick(random, theTexts)])));
                break;
            case < 96:
                Game.SetPaused(true);
                break;
            case < 98:
                Game.TakePicture();
                break;
            default:
                var window = Pick(random, theWindows);
                World.Resize(window.Width, window.Height);
                break;
        }
    }

    /// <summary>Taps something that can be pressed: mostly what it has tried least, which takes it everywhere.</summary>
    public static void Tap(Random random)
    {
        // Positions and pressability are read below, so the layout has to be current first.
        World.UpdateLayout();
        // Sight.Read is compared with translated texts, so the keys are translated for the
        // player's language before the comparison.
        var rare = theRareKeys.Select(key => Sight.Translate(key, [])).ToArray();
        var targets = Game.All<IPointerTarget>().OfType<SceneObject>()
            .Where(target => target is not (ScrollList or Popup) && Hand.CanPress(target))
            .Where(target => !rare.Contains(Sight.Read(target)) || random.Next(4) == 0)
            .ToArray();
        // MinBy takes the first of equals, so without the shuffle ties would go to the same target
        // again and again. One time in three the counts are ignored. With no targets both ways
        // give null.
        random.Shuffle(targets);
        var chosen = random.Next(3) == 0
            ? targets.FirstOrDefault()
            : targets.MinBy(target => theTapCounts.GetValueOrDefault(Describe(target)));
        if (chosen is null)
            return;

        // Counted before the tap, because the tap may change the text or the view that Describe
        // reads.
        theTapCounts[Describe(chosen)] = theTapCounts.GetValueOrDefault(Describe(chosen)) + 1;
        Hand.Tap(Sight.MiddleOf(chosen));
    }

    /// <summary>
    /// Only letters count, so "Round 1" and "Round 2" are one target. The text of an input is left
    /// out, since typing would make it look new each time.
    /// </summary>
    private static string Describe(SceneObject target) =>
        $"{target.Lineage().OfType<View>().FirstOrDefault()?.GetType()} {target.GetType()} {target.Name} "
        + (target is TextInput ? "" : string.Concat(Sight.Read(target).Where(char.IsLetter)));

    /// <summary>Chance alone would never get past a form.</summary>
    private static void FillIn(Random random)
    {
        foreach (var input in Game.All<TextInput>().Where(Hand.CanPress))
        {
            Hand.Tap(Sight.MiddleOf(input));
            // Selecting first makes the typed text replace what the field already holds.
            Input.Send(new KeyPress(Key.SelectAll));
            Input.Send(new TextTyped(input.Lineage().FirstOrDefault(item => item is EmailField or PasswordField) switch
            {
                EmailField => AccountSteps.EmailOf(Pick(random, ["Ann", "Monkey"])),
                PasswordField => AccountSteps.Password,
                _ => Pick(random, ["Ann", "Bob", "Monkey"]),
            }));
        }

        if (random.Next(2) == 0)
            Input.Send(new KeyPress(Key.Enter));
    }

    /// <summary>
    /// During a started turn two drags in three try to trace a real word of the board; without one,
    /// the path is two to five random points. On average one drag in eight keeps the finger down,
    /// one is cancelled and six are released.
    /// </summary>
    private static void Drag(Random random)
    {
        // Cells are numbered row by row: with 5 columns, cell 7 is column 7 % 5 = 2 in row 7 / 5 =
        // 1. An empty word fails the list pattern, so path[0] exists in either case.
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

    /// <summary>
    /// The choices must not be empty, or the index fails.
    /// </summary>
    private static T Pick<T>(Random random, T[] choices) => choices[random.Next(choices.Length)];
}
