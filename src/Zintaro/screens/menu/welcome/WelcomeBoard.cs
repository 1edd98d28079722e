namespace Tavrin;

/// <summary>A small board on which a hand traces a greeting in the player's language, over and over.</summary>
public sealed class WelcomeBoard : SceneObject
{
    private const int Columns = 5;
    private const int Rows = 4;
    private const float TileSize = 144;
    private const float Pitch = TileSize + 16;
    private const float HandSize = 170;
    private const float StepInSec = 0.28f;

    private static readonly int[] GreetingCells = [5, 6, 7, 13, 14];

    private readonly Image theHand;

    public WelcomeBoard()
    {
        int[] cells = [.. GreetingCells, .. Enumerable.Range(0, Columns * Rows).Except(GreetingCells)];
        InitialWelcomeTiles = [.. cells.Select(cell => new TileFace(TileSize) { Position = CenterOf(cell) })];
        Board = Add(new SceneObject { Rotation = -4, Children = [.. InitialWelcomeTiles] });
        theHand = Board.Add(new Image(Icons.HandColor) { Square = HandSize, Alpha = 0 });
    }

    public SceneObject Board { get; }

    /// <summary>The tiles of the greeting come first, in the order in which it is traced.</summary>
    public IReadOnlyList<TileFace> InitialWelcomeTiles { get; }

    public void HelloLettersOnWelcomeTiles()
    {
        var greeting = LocaManager.Shared.ActiveLanguage switch
        {
            SystemLanguage.Dutch or SystemLanguage.German => "HALLO",
            SystemLanguage.French => "SALUT",
            SystemLanguage.Italian => "SALVE",
            SystemLanguage.Spanish => "BUENO",
            _ => "HELLO",
        };
        var dictionary = WordList.Shared.PreferredDictionary;
        SetLetters(index => index < greeting.Length ? greeting[index].ToString() : LetterReference.GetRandomLetter(dictionary));
    }

    public void RandomLettersOnWelcomeTiles() => SetLetters(_ => Util.RandomString(1));

    protected override void Awake()
    {
        HelloLettersOnWelcomeTiles();
        var greeting = InitialWelcomeTiles.Take(GreetingCells.Length).ToList();
        var show = this.Tween().Delay(0.7f).Then(() => theHand.Position = Touching(greeting[0])).On(theHand).FadeTo(1, 0.2f);
        foreach (var tile in greeting)
        {
            show.On(theHand).MoveTo(Touching(tile), StepInSec, Ease.InOutSine)
                .On(tile).ColorTo(Theme.Gold, 0.08f).With.ScaleTo(1.07f, 0.08f);
        }

        show.On(theHand).FadeTo(0, 0.25f);
        foreach (var tile in greeting)
            show.On(tile).PunchScale(new Vector2(0.16f), 0.14f);
        show.Delay(2.2f);
        foreach (var tile in greeting)
            show.On(tile).ColorTo(Theme.White, 0.07f).With.ScaleTo(1, 0.07f);
        show.Loop();
    }

    private static Vector2 CenterOf(int cell) =>
        (new Vector2(cell % Columns, cell / Columns) - new Vector2(Columns - 1, Rows - 1) / 2) * Pitch;

    /// <summary>Where the hand is when its fingertip rests low on the tile, clear of the letter.</summary>
    private static Vector2 Touching(SceneObject tile) => tile.Position + new Vector2(0.25f, 0.6f) * HandSize;

    private void SetLetters(Func<int, string> letterAt)
    {
        foreach (var (index, tile) in InitialWelcomeTiles.Index())
            tile.SetSymbol(new Symbol(letterAt(index)));
    }
}
