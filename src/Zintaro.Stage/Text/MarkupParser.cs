/*
 * Turns marked-up text into spans that each carry one finished style. A pattern finds what looks
 * like a tag; the text before it becomes a span in the style of the tags open at that point, and
 * then the tag itself opens, closes or places an icon. A tag that is refused is left in the text.
 * Each call of Parse has a parser of its own, whose list of open tags is the only state that
 * decides the style.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Zintaro.Stage;

/// <summary>Splits rich text into styled spans. Whatever isn't a known, well-formed tag stays text.</summary>
internal sealed partial class MarkupParser
{
    /// <summary>The character that holds an icon's place in the text.</summary>
    public const string IconPlace = "\uFFFC";

    private const float SuperscriptScale = 0.6f;
    private const float SuperscriptRise = 0.29f;
    private const float MaxScale = 10;

    private readonly List<TextSpan> theSpans = [];
    private readonly List<(string Name, Func<TextStyle, TextStyle> Apply)> theOpenTags = [];
    private readonly TextStyle theBaseStyle;
    private readonly float theFontSize;

    private MarkupParser(TextStyle style, float fontSize) => (theBaseStyle, theFontSize) = (style, fontSize);

    /// <summary>
    /// Built anew from the base, outermost tag first, so inner tags win and any tag can close out
    /// of order: after &lt;b&gt;&lt;i&gt;&lt;/b&gt; the text is still italic.
    /// </summary>
    private TextStyle Style => theOpenTags.Aggregate(theBaseStyle, (style, tag) => tag.Apply(style));

    public static List<TextSpan> Parse(string text, TextStyle style, float fontSize)
    {
        var parser = new MarkupParser(style, fontSize);
        var start = 0;
        foreach (Match tag in Tag().Matches(text))
        {
            parser.Add(text[start..tag.Index]);
            // For a refused tag the next piece starts at the tag itself, so its characters come
            // out as text.
            start = parser.Read(tag) ? tag.Index + tag.Length : tag.Index;
        }
        parser.Add(text[start..]);
        return parser.theSpans;
    }

    [GeneratedRegex("""<(?:/(?<closes>[a-z]+)|(?<name>[a-z]+)(?:=(?<value>[#%.0-9A-Za-z]+))?(?: tint=(?<tint>[01]))?)>""")]
    private static partial Regex Tag();

    private void Add(string text)
    {
        // Unescaping comes after the tags are found; done earlier, an escaped '<' could form a
        // tag.
        if (text.Length > 0)
            theSpans.Add(new TextSpan(RichText.Unescape(text), Style));
    }

    private bool Read(Match tag)
    {
        if (tag.Groups["closes"] is { Success: true, Value: var closed })
            return Close(closed);
        var (name, value, tint) = (tag.Groups["name"].Value, tag.Groups["value"].Value, tag.Groups["tint"].Value);
        if (name == "sprite")
            return AddIcon(value, tint == "1");
        if (tint != "" || Effect(name, value) is not { } effect)
            return false;
        theOpenTags.Add((name, effect));
        return true;
    }

    private bool Close(string name)
    {
        var index = theOpenTags.FindLastIndex(tag => tag.Name == name);
        if (index >= 0)
            theOpenTags.RemoveAt(index);
        return index >= 0;
    }

    private bool AddIcon(string number, bool tinted)
    {
        // The pattern lets no minus sign through, so only the upper bound needs a check. A missing
        // number fails to parse.
        if (!int.TryParse(number, CultureInfo.InvariantCulture, out var index) || index >= RichText.Sprites.Count)
            return false;
        theSpans.Add(new TextSpan(IconPlace, Style with { Icon = RichText.Sprites[index], TintsIcon = tinted }));
        return true;
    }

    /// <summary>
    /// Null refuses the tag. Nested sup multiplies: from scale 1 and rise 0, two of them give scale
    /// 0.36 and rise 0.29 + 0.6 * 0.29 = 0.464.
    /// </summary>
    private Func<TextStyle, TextStyle>? Effect(string name, string value) => (name, value) switch
    {
        ("b", "") => style => style with { Weight = FontWeight.Black },
        ("i", "") => style => style with { Italic = true },
        ("u", "") => style => style with { Underline = true },
        ("sup", "") => style => style with
        {
            Scale = style.Scale * SuperscriptScale,
            Rise = style.Rise + style.Scale * SuperscriptRise,
        },
        ("color", ['#', .. var hex]) when ParseColor(hex) is { } color => style => style with { Color = color },
        ("alpha", ['#', _, _]) when ParseHex(value[1..]) is { } alpha => style => style with { Alpha = alpha / 255f },
        ("size", _) when ParseScale(value) is > 0 and <= MaxScale and var scale => style => style with { Scale = scale },
        _ => null,
    };

    private float ParseScale(string value)
    {
        // "80%" gives 0.8, and "60" at font size 40 gives 1.5. Unreadable numbers give 0, which
        // Effect refuses.
        var (number, whole) = value.EndsWith('%') ? (value[..^1], 100) : (value, theFontSize);
        return float.TryParse(number, CultureInfo.InvariantCulture, out var size) ? size / whole : 0;
    }

    /// <summary>
    /// Eight digits are RRGGBBAA, while SKColor takes AARRGGBB: 11223380 is rotated to 80112233.
    /// </summary>
    private static SKColor? ParseColor(string hex) => (hex.Length, ParseHex(hex)) switch
    {
        (6, { } rgb) => new SKColor(rgb).WithAlpha(255),
        (8, { } rgba) => new SKColor(BitOperations.RotateRight(rgba, 8)),
        _ => null,
    };

    private static uint? ParseHex(string hex) =>
        uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value) ? value : null;
}
