/*
 * Sorts the graphemes of a finished layout into glyphs, underlines and icons once, so that drawing
 * only has to move and colour them. The constructor stores positions relative to the block's
 * corner, and Draw adds the corner. A span without a colour of its own gets one only in Draw, so
 * one drawing serves any label colour. The text blobs are native objects that live until Dispose.
 */
namespace Zintaro.Stage;

/// <summary>A layout made ready to draw again and again: one text blob for each colour, and the icons between them.</summary>
internal sealed class TextDrawing : IDisposable
{
    private const float UnderlineDropEm = 0.1f;
    private const float UnderlineThicknessEm = 0.06f;

    private readonly List<(SKTextBlob Blob, TextStyle Style)> theBlobs = [];
    private readonly List<(SKRect Box, TextStyle Style)> theUnderlines = [];
    private readonly List<(Sprite Icon, SKRect Box, TextStyle Style)> theIcons = [];

    public TextDrawing(TextLayout layout)
    {
        var em = layout.FontSize;
        var placed = new List<(Grapheme Grapheme, SKPoint Origin)>();
        foreach (var line in layout.Lines)
        {
            foreach (var (grapheme, left, right) in layout.Place(line))
            {
                var style = grapheme.Style;
                // Y grows downwards, so a rise is subtracted.
                var origin = new SKPoint(left, line.Baseline - style.Rise * em);
                if (style.Icon is { } icon)
                    theIcons.Add((icon, IconBox(origin, right, style.Scale * em), style));
                else if (!grapheme.IsSpace)
                    placed.Add((grapheme, origin));
                // Spaces inside a line are underlined too, but not those that start at or beyond
                // its right bound.
                if (style.Underline && left < line.Bounds.Right)
                    AddUnderline(origin, right, em, style);
            }
        }
        // Weight, slant and scale may differ within a blob, since they are settled in its runs;
        // only colour and alpha must be the same.
        foreach (var ofOneColor in placed.GroupBy(it => (it.Grapheme.Style.Color, it.Grapheme.Style.Alpha)))
            AddBlob([.. ofOneColor], em);
    }

    /// <summary>Draws the block with its corner at a point. The colour's alpha fades icons and coloured spans too.</summary>
    public void Draw(Painter painter, Vector2 corner, SKColor color)
    {
        // The colour's alpha moves into the painter here, and ColorOf makes the colour opaque;
        // otherwise it would count twice.
        painter = painter with { Alpha = painter.Alpha * color.Alpha / 255 };
        foreach (var (blob, style) in theBlobs)
            painter.Canvas.DrawText(blob, corner.X, corner.Y, painter.Fill(ColorOf(style)));
        foreach (var (box, style) in theUnderlines)
            painter.Canvas.DrawRect(Moved(box), painter.Fill(ColorOf(style)));
        foreach (var (icon, box, style) in theIcons)
            icon.Draw(painter, Moved(box), style.TintsIcon ? ColorOf(style) : SKColors.White.Faded(style.Alpha));

        SKColor ColorOf(TextStyle style) => (style.Color ?? color.WithAlpha(255)).Faded(style.Alpha);

        SKRect Moved(SKRect box) => SKRect.Create(box.Location + (SKPoint)corner, box.Size);
    }

    public void Dispose() => theBlobs.ForEach(it => it.Blob.Dispose());

    private static SKRect IconBox(SKPoint origin, float right, float em)
    {
        // The gaps taken off are those ShapedText added to the icon's advance, so the sprite keeps
        // its proportions. At an em of 40 the box is 42 high with 2 free on either side.
        var (middle, half) = (origin.Y - TextLayout.MiddleEm * em, ShapedText.IconHeightEm * em / 2);
        return new SKRect(origin.X + ShapedText.IconGapEm * em, middle - half, right - ShapedText.IconGapEm * em, middle + half);
    }

    private void AddUnderline(SKPoint origin, float right, float em, TextStyle style)
    {
        var top = origin.Y + UnderlineDropEm * em;
        // Lengthens the last underline if this one continues it exactly, so a word gets one bar
        // instead of one for each grapheme.
        if (theUnderlines is [.., var (box, last)] && last == style && box.Top == top && box.Right == origin.X)
            theUnderlines[^1] = (box with { Right = right }, style);
        else
            theUnderlines.Add((new SKRect(origin.X, top, right, top + UnderlineThicknessEm * em), style));
    }

    private void AddBlob(List<(Grapheme Grapheme, SKPoint Origin)> placed, float em)
    {
        using var builder = new SKTextBlobBuilder();
        // A run has a single font, hence one for each face and scale. Ids and places are listed in
        // the same order and match by index.
        foreach (var run in placed.GroupBy(it => (it.Grapheme.Face, it.Grapheme.Style.Scale)))
        {
            var ids = run.SelectMany(it => it.Grapheme.Glyphs, (_, glyph) => glyph.Id);
            var places = run.SelectMany(it => it.Grapheme.Glyphs, (it, glyph) => it.Origin + (SKPoint)(glyph.Offset * em));
            builder.AddPositionedRun([.. ids], run.Key.Face.At(run.Key.Scale * em), [.. places]);
        }
        if (builder.Build() is { } blob)
            theBlobs.Add((blob, placed[0].Grapheme.Style));
    }
}
