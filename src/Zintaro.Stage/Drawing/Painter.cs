namespace Zintaro.Stage;

/// <summary>What an object draws with. Its paints carry its own and its parents' alpha, and last one draw call.</summary>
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

    /// <summary>The surface's resolution, as a share of the window's.</summary>
    internal float Resolution { get; init; } = 1;

    /// <summary>The pane that divides the scene in two, while one of its parents is being drawn.</summary>
    internal Pane? Pane { get; init; }

    internal bool IsBehindPane { get; init; }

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
