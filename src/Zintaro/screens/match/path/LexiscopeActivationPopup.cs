/*
 * Adds a small animated scene to a message popup. The constructor makes the tiles and puts them,
 * the sparks and the popup's own icon into a box above the text; Start then queues the whole
 * animation as one tween, and hiding the popup stops it. Lens and sparks both take their positions
 * from PlaceOf, which has to match the row's tile size and gap.
 */
namespace Tavrin;

/// <summary>
/// The offer of a Lexiscope before a turn. Over its text a lens glides along a word and lights up the tiles: a word of the
/// game's dictionary, as the lens would find it on that game's board, while the texts are in the player's language.
/// </summary>
public sealed class LexiscopeActivationPopup : MessagePopup
{
    private const float TileSize = 120;
    private const float TileGap = 14;
    private const float StepInSec = 0.28f;

    private readonly TileFace[] theLetters;
    private readonly Sparks theParticles;
    private Tween? theAnimation;

    public LexiscopeActivationPopup(DictionaryId aDictionaryId)
    {
        Name = Popups.LexiscopeActivation;
        theLetters = [.. WordFor(aDictionaryId).Select(CreateTile)];
        (WindowIcon.Sprite, WindowIcon.Square, WindowIcon.Anchor) = (Icons.LexiscopeColor, 150, Anchor.Bottom);

        // Relies on the popup's container holding exactly one Column; Single throws if there is
        // none or a second one.
        var content = Container.Children.OfType<Column>().Single();
        var showcase = content.Add(new Box
        {
            Height = 340,
            Radius = Theme.CardRadius,
            Color = Theme.Violet,
            Padding = new(Top: 56, Bottom: 16),
            Margin = new(Bottom: Theme.Gap),
            Children =
            [
                new Row { Anchor = Anchor.Top, Gap = TileGap, Children = [.. theLetters] },
                theParticles = new Sparks { Anchor = Anchor.Top, Square = TileSize, Reach = 110 },
                WindowIcon,
            ],
        });
        // Add puts the box at the end, so it is moved to the front to stand above the text.
        showcase.SiblingIndex = 0;
        HideStarted += OnHide;
    }

    /// <summary>
    /// Each word has five letters. A new one should have an odd number too, because PlaceOf centres
    /// on a middle tile.
    /// </summary>
    public static string WordFor(DictionaryId aDictionaryId) => aDictionaryId switch
    {
        DictionaryId.Dutch or DictionaryId.German => "BESTE",
        DictionaryId.Italian => "PRIMO",
        DictionaryId.Spanish => "MEJOR",
        _ => "IDEAL",
    };

    protected override void Start()
    {
        // The lens starts on the first tile, so its first step goes nowhere and only colours that
        // tile. Five steps of 0.28 s after the delay of 0.3 s bring the sparks at about 1.7 s.
        WindowIcon.Position = PlaceOf(0);
        theAnimation = this.Tween().Delay(0.3f);
        foreach (var (index, tile) in theLetters.Index())
        {
            theAnimation
                .On(WindowIcon).MoveTo(PlaceOf(index), StepInSec, Ease.InOutSine)
                .With.On(tile).ColorTo(Theme.Gold, StepInSec, Ease.InCubic);
        }

        theAnimation.Then(Celebrate).On(WindowIcon).MoveTo(Vector2.Zero, 0.6f, Ease.InOutCubic);
        foreach (var tile in theLetters)
            theAnimation.With.On(tile).PunchScale(new Vector2(0.14f), 0.4f);
    }

    private static TileFace CreateTile(char letter)
    {
        var tile = new TileFace(TileSize);
        tile.SetSymbol(new Symbol(letter.ToString()));
        return tile;
    }

    /// <summary>
    /// Offset from the centre of the row, in steps of 134: with five letters the middle index is 2,
    /// so letter 0 lies at -268, letter 2 at 0 and letter 4 at 268.
    /// </summary>
    private Vector2 PlaceOf(int letter) => new((letter - theLetters.Length / 2) * (TileSize + TileGap), 0);

    private void Celebrate()
    {
        for (var letter = 0; letter < theLetters.Length; letter++)
            theParticles.Burst(PlaceOf(letter));
    }

    private void OnHide()
    {
        // The tween is null if the popup hides before Start has run.
        theAnimation?.Stop();
        theParticles.Active = false;
    }
}
