namespace Tavrin;

/// <summary>A hand that presses the first tile of a word and drags through the others, over and over.</summary>
public sealed class TraceDemo(IReadOnlyList<Tile> tiles) : SceneObject
{
    private const float StepInSec = 0.45f;
    private const float HandSize = 170;

    private static readonly Vector2 theFingertip = new(0.43f, 0.07f);

    /// <summary>Holds the fingertip beside a tile's middle, so that the letter stays readable.</summary>
    private static readonly Vector2 theOffset = (new Vector2(0.5f) - theFingertip) * HandSize + new Vector2(26, 34);

    private readonly Image theHand = new(Icons.HandColor) { Square = HandSize, Pivot = theFingertip, Rotation = -20, Alpha = 0 };

    protected override void Awake()
    {
        var tween = this.Tween().On(Add(theHand))
            .Then(() => (theHand.Position, theHand.Scale) = (tiles[0].Position + theOffset, new Vector2(1.3f)))
            .FadeTo(1, 0.3f)
            .ScaleTo(1, 0.25f)
            .Then(tiles[0].ShowAsTraced);
        foreach (var tile in tiles.Skip(1))
            tween.MoveTo(tile.Position + theOffset, StepInSec, Ease.InOutSine).Then(tile.ShowAsTraced);

        tween.ScaleTo(1.3f, 0.25f).FadeTo(0, 0.3f).Delay(0.7f).Then(RestoreTiles).Delay(0.4f).Loop();
    }

    protected override void OnDestroy() => RestoreTiles();

    private void RestoreTiles()
    {
        foreach (var tile in tiles)
            tile.TileDataDidChange();
    }
}
