/*
 * Pops in and pulses whenever it becomes active, as when a tile switches its mark on. The entrance
 * runs on the whole mark and the endless pulse on the ring alone, so the two scalings don't
 * disturb each other.
 */
namespace Tavrin;

/// <summary>The pulsing ring and light bulb on the tile where the most words start.</summary>
public sealed class HintMark : SceneObject
{
    private readonly Box theRing = new()
    {
        Border = 15,
        BorderColor = Theme.Mint,
        Radius = 42,
        Margin = new(-11, -11, -11, -18),
    };

    private readonly Box theBulb = new()
    {
        Square = 64,
        Radius = Box.Round,
        Color = Theme.Ink,
        Border = 6,
        BorderColor = Theme.Mint,
        Anchor = Anchor.TopLeft,
        Position = new Vector2(-24),
        Children = [new Image(Icons.HintColor) { Margin = 11 }],
    };

    public HintMark() => Add(theRing, theBulb);

    protected override void OnEnable()
    {
        (Scale, Alpha) = (new Vector2(1.9f), 0);
        this.Retween().ScaleTo(1, 0.35f, Ease.OutBack).With.FadeTo(1, 0.15f);
        theRing.Retween().ScaleTo(1.07f, 0.45f, Ease.InOutSine).ScaleTo(1, 0.45f, Ease.InOutSine).Loop();
    }

    /// <summary>
    /// The pulse loops with no end of its own, so it has to be stopped here.
    /// </summary>
    protected override void OnDisable() => theRing.StopTweens(complete: true);
}
