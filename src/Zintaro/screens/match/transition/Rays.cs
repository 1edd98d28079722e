/*
 * Draws a ring of wedges around the object's own origin, so turning or scaling the object moves
 * all beams together.
 */
namespace Tavrin;

/// <summary>Golden beams that shine out from this object's corner, and fade with the distance.</summary>
public sealed class Rays : SceneObject
{
    private const float Reach = 310;
    private const int Beams = 12;

    protected override void Draw(Painter painter)
    {
        SKColor[] colors = [Theme.Gold, Theme.Gold.Faded(0.5f), Theme.Gold.Faded(0)];
        using var glow = SKShader.CreateRadialGradient(default, Reach, colors, [0, 0.4f, 1], SKShaderTileMode.Clamp);
        // The shader gives the colours, and the paint's alpha lets the beams fade along with the
        // object.
        using var paint = new SKPaint { Shader = glow, IsAntialias = true, Color = SKColors.White.Faded(painter.Alpha) };
        for (var beam = 0; beam < Beams; beam++)
            painter.Canvas.DrawArc(new SKRect(-Reach, -Reach, Reach, Reach), beam * 360f / Beams, 180f / Beams, true, paint);
    }
}
