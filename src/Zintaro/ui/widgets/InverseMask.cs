/*
 * Fills the area between two rounded rectangles: this graphic's own bounds, widened where needed,
 * and the current rectangle of the box.
 */
namespace Tavrin;

/// <summary>Colours everything but the shape of a box, its sibling.</summary>
public sealed class InverseMask(Box mask) : Graphic(SKColors.Transparent)
{
    protected override void Draw(Painter painter)
    {
        if (Color.Alpha == 0)
            return;
        var hole = mask.Active ? mask.Rect : SKRect.Empty;
        hole.Offset(mask.Position);
        var radius = Math.Min(mask.Radius, Math.Min(hole.Width, hole.Height) / 2);
        // The outer shape has to contain the hole, even where the box reaches past these bounds.
        using var outer = new SKRoundRect(SKRect.Inflate(SKRect.Union(Bounds, hole), 1, 1));
        using var inner = new SKRoundRect(hole, radius);
        painter.Canvas.DrawRoundRectDifference(outer, inner, painter.Fill(Color));
    }
}
