using HarfBuzzSharp;
using SkiaSharp.HarfBuzz;
using Buffer = HarfBuzzSharp.Buffer;

namespace Zintaro.Stage;

/// <summary>A glyph and where it stands from the start of its grapheme, in ems.</summary>
internal readonly record struct Glyph(ushort Id, Vector2 Offset);

/// <summary>One typeface, ready to shape and to draw. It lives as long as the program.</summary>
internal sealed class FontFace
{
    private const int UnitsPerEm = 4096;

    // A ligature would leave the caret no place between its letters.
    private static readonly Feature[] theFeatures = [Feature.Parse("-liga")];
    private static readonly Language theLanguage = new("und");

    // Text is laid out on more than one thread (tests do), and a buffer holds one text while it is shaped.
    [ThreadStatic]
    private static Buffer? theBuffer;

    private readonly SKFont theFont;
    private readonly Font? theShaper;

    public FontFace(SKTypeface typeface)
    {
        // Unhinted and off the pixel grid, so that text keeps its shape at every scale and glides when it moves.
        theFont = new SKFont(typeface)
        {
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
            Subpixel = true,
            LinearMetrics = true,
            BaselineSnap = false,
        };

        // The default typeface of a machine without fonts has no file.
        if (typeface.OpenStream(out var index) is not { } file)
            return;
        using var blob = file.ToHarfBuzzBlob();
        using var face = new Face(blob, index);
        theShaper = new Font(face);
        theShaper.SetScale(UnitsPerEm, UnitsPerEm);
        theShaper.SetFunctionsOpenType();
    }

    public bool Has(int character) => theFont.ContainsGlyph(character);

    /// <summary>The font at a size, good until the next call.</summary>
    public SKFont At(float size)
    {
        theFont.Size = size;
        return theFont;
    }

    /// <summary>Gives their glyphs and advances to neighbouring graphemes of one style and direction.</summary>
    public void Shape(string text, ReadOnlySpan<Grapheme> run)
    {
        if (theShaper is null)
            return;
        var buffer = theBuffer ??= new Buffer();
        buffer.ClearContents();
        buffer.AddUtf16(text, run[0].Start, run[^1].End - run[0].Start);
        buffer.Direction = run[0].IsRightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.Language = theLanguage;
        buffer.GuessSegmentProperties();
        theShaper.Shape(buffer, theFeatures);
        if (run[0].IsRightToLeft)
            buffer.ReverseClusters();

        var glyphs = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        for (int i = 0, owner = 0; i < glyphs.Length; i++)
        {
            while (owner < run.Length - 1 && run[owner].End <= glyphs[i].Cluster)
                owner++;
            var grapheme = run[owner];
            var scale = grapheme.Style.Scale / UnitsPerEm;
            var offset = new Vector2(grapheme.Advance + positions[i].XOffset * scale, -positions[i].YOffset * scale);
            grapheme.Glyphs.Add(new Glyph((ushort)glyphs[i].Codepoint, offset));
            grapheme.Advance += positions[i].XAdvance * scale;
        }
    }
}
