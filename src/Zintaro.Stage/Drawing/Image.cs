/*
 * Measures and draws a sprite in proportion, inside the padding.
 */
namespace Zintaro.Stage;

/// <summary>Shows a sprite as large as fits, multiplied by its colour.</summary>
public class Image(Sprite? sprite = null) : Graphic(SKColors.White)
{
    public Sprite? Sprite { get; set => SetLayout(ref field, value); } = sprite;

    protected override Vector2 MeasureContent(Vector2 available)
    {
        if (Sprite is null)
            return Vector2.Zero;
        var fit = available / Sprite.Size;
        var scale = Math.Min(fit.X, fit.Y);
        // Without a set width or height the sprite may shrink but not grow: 200 by 100 in 400 by
        // 400 stays as it is.
        return Sprite.Size * (Width is null && Height is null ? Math.Min(scale, 1) : scale);
    }

    protected override void Draw(Painter painter) => Sprite?.Draw(painter, Padding.Shrink(Bounds), Color);
}
