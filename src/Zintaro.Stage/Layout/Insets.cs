namespace Zintaro.Stage;

/// <summary>Room on four sides. Written as one number, or as (horizontal, vertical), or with named sides.</summary>
public readonly record struct Insets(float Left = 0, float Top = 0, float Right = 0, float Bottom = 0)
{
    public Vector2 Size => new(Left + Right, Top + Bottom);

    public static implicit operator Insets(float all) => new(all, all, all, all);

    public static implicit operator Insets((float Horizontal, float Vertical) sides) =>
        new(sides.Horizontal, sides.Vertical, sides.Horizontal, sides.Vertical);

    public SKRect Shrink(SKRect rect) => SKRect.Create(
        rect.Left + Left, rect.Top + Top, Math.Max(0, rect.Width - Size.X), Math.Max(0, rect.Height - Size.Y));
}
