namespace Zintaro.Stage;

/// <summary>A rounded rectangle behind its children, clear until it is given a colour.</summary>
public class Box() : Graphic(SKColors.Transparent)
{
    /// <summary>The radius of a pill or a disc.</summary>
    public const float Round = float.MaxValue;

    public float Radius { get; set => SetLook(ref field, value); }

    /// <summary>The thickness of the darker edge that shows below the box.</summary>
    public float Lip { get; set => SetLook(ref field, value); }

    public SKColor? LipColor { get; set => SetLook(ref field, value); }

    /// <summary>The width of a line just inside the edge.</summary>
    public float Border { get; set => SetLook(ref field, value); }

    public SKColor BorderColor { get; set => SetLook(ref field, value); } = SKColors.White;

    protected override void Draw(Painter painter) => DrawBox(painter, Color, Lip);

    protected void DrawBox(Painter painter, SKColor color, float lip)
    {
        var canvas = painter.Canvas;
        var radius = Math.Min(Radius, Math.Min(Size.X, Size.Y) / 2);
        if (color.Alpha > 0)
        {
            if (lip > 0)
            {
                // The lip lies under the face, so it fades faster or it would show through.
                var lipColor = (LipColor ?? Color.Darker(0.24f)).Faded(painter.Alpha);
                canvas.DrawRoundRect(0, lip, Size.X, Size.Y, radius, radius, painter.Fill(lipColor));
            }

            canvas.DrawRoundRect(Bounds, radius, radius, painter.Fill(color));
        }

        if (Border > 0)
        {
            var inset = Border / 2;
            var inner = Math.Max(0, radius - inset);
            canvas.DrawRoundRect(SKRect.Inflate(Bounds, -inset, -inset), inner, inner, painter.Stroke(BorderColor, Border));
        }
    }
}
