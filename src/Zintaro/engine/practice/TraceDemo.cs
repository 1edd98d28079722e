namespace Tavrin;

/// <summary>A hand that presses the first tile of a word and drags through the others, over and over.</summary>
public sealed class TraceDemo(IReadOnlyList<Vector2> points) : SceneObject
{
    public const int MaxLength = 4;

    private const float StepInSec = 0.45f;
    private const float HandSize = 170;

    private static readonly Vector2 theFingertip = new(0.43f, 0.07f);

    /// <summary>Where the fingertip is held beside a tile's middle, so that the letter stays readable.</summary>
    private static readonly Vector2 theOffset = (new Vector2(0.5f) - theFingertip) * HandSize + new Vector2(26, 34);

    private readonly Image theHand = new(Icons.HandColor) { Square = HandSize, Pivot = theFingertip, Rotation = -20 };

    /// <summary>How far the hand has come, in tiles; below 0 before it has pressed.</summary>
    private float Progress { get; set => SetLook(ref field, value); } = -1;

    protected override void Awake()
    {
        Add(theHand);
        Alpha = 0;
        var tween = this.Tween()
            .Then(() => (Progress, theHand.Position, theHand.Scale) = (-1, points[0] + theOffset, new Vector2(1.3f)))
            .FadeTo(1, 0.3f)
            .On(theHand).ScaleTo(1, 0.25f);
        for (var i = 1; i < points.Count; i++)
            tween.MoveTo(points[i] + theOffset, StepInSec, Ease.InOutSine).With.Value(i - 1, i, StepInSec, at => Progress = at);

        tween.Delay(0.5f).ScaleTo(1.3f, 0.25f).On(this).FadeTo(0, 0.3f).Delay(0.4f).Loop();
    }

    protected override void Draw(Painter painter)
    {
        const float Radius = Tile.Side * TileFace.Roundness;
        foreach (var point in points.Take((int)(Progress + 1.2f)))
        {
            var corner = Size / 2 + point - new Vector2(Tile.Side / 2);
            painter.Canvas.DrawRoundRect(corner.X, corner.Y, Tile.Side, Tile.Side, Radius, Radius, painter.Fill(Theme.Gold.Faded(0.5f)));
        }
    }
}
