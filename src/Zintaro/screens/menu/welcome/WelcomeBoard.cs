namespace Tavrin;

/// <summary>A small board whose middle row greets the player in their language, in a wave that comes again and again.</summary>
public sealed class WelcomeBoard : SceneObject
{
    private const int Side = 5;
    private const float Pitch = Tile.Side + 18;
    private const float Hop = 46;
    private const float WaveStepInSec = 0.11f;
    private const float WavePeriodInSec = 3.4f;

    /// <summary>The middle row first, and no corners, so that the board is round enough for its halo.</summary>
    private static readonly int[] theCells = [10, 11, 12, 13, 14, 1, 2, 3, 5, 6, 7, 8, 9, 15, 16, 17, 18, 19, 21, 22, 23];

    public WelcomeBoard()
    {
        InitialWelcomeTiles = [.. theCells.Select(cell => new TileUI(null) { Position = CenterOf(cell) })];

        // Last to first, so that the greeting hops in front of its neighbours.
        Board = Add(new SceneObject { Rotation = -5, Children = [.. InitialWelcomeTiles.Reverse()] });
    }

    public SceneObject Board { get; }

    /// <summary>The tiles of the greeting come first.</summary>
    public IReadOnlyList<TileUI> InitialWelcomeTiles { get; }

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
        foreach (var (index, tile) in InitialWelcomeTiles.Index())
        {
            if (index < Side)
                Wave(tile, delayInSec: 0.8f + index * WaveStepInSec);
            else
                (tile.Color, tile.FontColor, tile.Lip) = (Theme.Card, Theme.White.Faded(0.45f), 0);
        }
    }

    private static Vector2 CenterOf(int cell) => (new Vector2(cell % Side, cell / Side) - new Vector2(Side / 2)) * Pitch;

    private static void Wave(TileUI tile, float delayInSec)
    {
        var rest = tile.Position;
        var wave = tile.Tween()
            .Delay(delayInSec)
            .MoveTo(rest - new Vector2(0, Hop), 0.16f)
            .With.ColorTo(Theme.Gold, 0.16f)
            .With.ScaleTo(1.14f, 0.16f)
            .MoveTo(rest, 0.45f, Ease.OutBounce)
            .With.ScaleTo(1.04f, 0.3f);
        wave.Delay(WavePeriodInSec - wave.Duration).Loop();
    }

    private void SetLetters(Func<int, string> letterAt)
    {
        foreach (var (index, tile) in InitialWelcomeTiles.Index())
            tile.SetSymbol(new Symbol(letterAt(index)));
    }
}
