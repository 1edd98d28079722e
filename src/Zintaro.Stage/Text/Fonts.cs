/*
 * Chooses the font that draws each grapheme. For starts with the nearest registered font from Get
 * and turns to the emoji font or a system fallback only when that one lacks a character or the
 * text asks for emoji. The answers are cached in static dictionaries, and Register clears those
 * that a new font may change.
 */
using System.Globalization;
using System.Text;

namespace Zintaro.Stage;

/// <summary>
/// The numbers themselves matter: Get subtracts them to find the nearest font, and Fallback passes
/// them to the system.
/// </summary>
public enum FontWeight
{
    Medium = 500,
    Bold = 700,
    Black = 900,
}

/// <summary>The game's own fonts, and the system's for whatever those lack.</summary>
public static class Fonts
{
    private const int FirstSymbol = 0x2190;
    private const int GrinningFace = 0x1F600;
    private const char AsText = '\uFE0E';
    private const char AsEmoji = '\uFE0F';

    private static readonly string[] theEmojiFamilies = ["Apple Color Emoji", "Segoe UI Emoji", "Noto Color Emoji"];
    private static readonly Dictionary<(FontWeight Weight, bool Italic), FontFace> theRegistered = [];
    private static readonly Dictionary<(FontWeight Weight, bool Italic), FontFace> theNearest = [];
    private static readonly Dictionary<(int Character, FontWeight Weight), FontFace?> theFallbacks = [];
    private static readonly Dictionary<(string Family, int Weight), FontFace> theSystemFaces = [];
    /// <summary>
    /// Looked up on first need and kept, even when no emoji font is found.
    /// </summary>
    private static readonly Lazy<FontFace?> theEmojiFace = new(FindEmojiFace);

    /// <summary>Reads a font file to its end. Register the fonts before the first text is laid out.</summary>
    public static void Register(FontWeight weight, bool italic, Stream stream)
    {
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        using var data = SKData.CreateCopy(bytes.ToArray());
        var typeface = SKTypeface.FromData(data) ?? throw new InvalidDataException("The stream holds no font.");
        theRegistered[(weight, italic)] = new FontFace(typeface);
        // What was nearest before, perhaps the system's default, may not be so any more.
        theNearest.Clear();
        ShapedText.Forget();
    }

    /// <summary>The registered font that comes nearest, its slant counting for more than its weight.</summary>
    internal static FontFace Get(FontWeight weight, bool italic)
    {
        if (theNearest.TryGetValue((weight, italic), out var face))
            return face;
        // False sorts before true, so a matching slant wins first. With Bold upright and Black
        // italic registered, Medium italic gets Black italic although Bold is nearer in weight.
        return theNearest[(weight, italic)] = theRegistered.Count == 0
            ? SystemFace(SKTypeface.Default)
            : theRegistered.MinBy(font => (font.Key.Italic != italic, Math.Abs(font.Key.Weight - weight))).Value;
    }

    /// <summary>The one font that draws a whole grapheme, so that accents and joined emoji stay together.</summary>
    internal static FontFace For(ReadOnlySpan<char> grapheme, FontWeight weight, bool italic)
    {
        var own = Get(weight, italic);
        if (grapheme is [< '\u007F'])
            return own;

        Rune.DecodeFromUtf16(grapheme, out var first, out _);
        var missing = FirstMissing(own, grapheme);
        // A null compares as false, so a grapheme with nothing missing is emoji only if it carries
        // the emoji selector.
        var isEmoji = grapheme.Contains(AsEmoji) || (missing >= FirstSymbol && !grapheme.Contains(AsText));
        // Missing Chinese characters also lie above FirstSymbol. The emoji font lacks them, so
        // they go on to the fallback.
        if (isEmoji && theEmojiFace.Value is { } emoji && emoji.Has(first.Value))
            return emoji;
        // The missing character may be an accent, so the fallback must also have the first
        // character, or the own font stays.
        return missing is { } character && Fallback(character, weight) is { } other && other.Has(first.Value) ? other : own;
    }

    private static int? FirstMissing(FontFace face, ReadOnlySpan<char> grapheme)
    {
        foreach (var rune in grapheme.EnumerateRunes())
        {
            // Selectors and joiners draw nothing themselves, so a font without them still counts
            // as complete.
            var isInvisible = rune.Value is AsText or AsEmoji || Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format;
            if (!isInvisible && !face.Has(rune.Value))
                return rune.Value;
        }
        return null;
    }

    private static FontFace? Fallback(int character, FontWeight weight)
    {
        if (theFallbacks.TryGetValue((character, weight), out var face))
            return face;
        var typeface = SKFontManager.Default.MatchCharacter(
            "sans-serif", (int)weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright, null, character);
        // Null is stored too, which spares a second search for a character that no font has.
        return theFallbacks[(character, weight)] = typeface is null ? null : SystemFace(typeface);
    }

    private static FontFace? FindEmojiFace()
    {
        // The match is lazy and takes the first listed family whose typeface really bears one of
        // these names.
        var typeface = theEmojiFamilies.Select(SKFontManager.Default.MatchFamily).FirstOrDefault(IsEmojiFamily)
            ?? SKFontManager.Default.MatchCharacter(null, ["und-Zsye"], GrinningFace);
        return typeface is null ? null : SystemFace(typeface);

        static bool IsEmojiFamily(SKTypeface? typeface) => theEmojiFamilies.Contains(typeface?.FamilyName);
    }

    private static FontFace SystemFace(SKTypeface typeface)
    {
        // Many characters fall back to the same typeface, and this key lets them share one
        // FontFace.
        var key = (typeface.FamilyName, typeface.FontWeight);
        return theSystemFaces.TryGetValue(key, out var face) ? face : theSystemFaces[key] = new FontFace(typeface);
    }
}
