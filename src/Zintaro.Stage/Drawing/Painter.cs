namespace Zintaro.Stage;

/// <summary>What an object draws with. Its paints are faded by the object's and its parents' alpha, and last one draw call.</summary>
public readonly record struct Painter(SKSurface Surface, SKCanvas Canvas, float Alpha)
{
    private static readonly SKPaint theFill = new() { IsAntialias = true };

    private static readonly SKPaint theStroke = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    public SKPaint Fill(SKColor color)
    {
        theFill.Color = color.Faded(Alpha);
        return theFill;
    }

    public SKPaint Stroke(SKColor color, float width)
    {
        theStroke.Color = color.Faded(Alpha);
        theStroke.StrokeWidth = width;
        return theStroke;
    }
}
