namespace Zintaro.Stage;

/// <summary>The markup of labels: b, i, u, sup, color=#RRGGBB, alpha=#AA, size=60 or 80%, and sprite=0 tint=0.</summary>
public static class RichText
{
    // Noncharacters: Unicode sets them aside for a program's inner use, so no real text holds them.
    private const char TagStandIn = '\uFDD0';
    private const char MarkerStandIn = '\uFDD1';
    private const char ArgumentStandIn = '\uFDD2';

    /// <summary>The icons that sprite tags show, by number.</summary>
    public static IReadOnlyList<Sprite> Sprites
    {
        get;
        set
        {
            field = value;
            ShapedText.Forget();
        }
    } = [];

    /// <summary>
    /// Makes a player's text literal: nothing in it can become a tag, an icon marker or an argument's place.
    /// Every label shows it as it was written, and escaping it twice does no harm.
    /// </summary>
    public static string Escape(string text) =>
        text.Replace('<', TagStandIn).Replace('[', MarkerStandIn).Replace('{', ArgumentStandIn);

    /// <summary>The text as a reader sees it, without its tags and icons.</summary>
    public static string ToPlain(string text)
    {
        var spans = MarkupParser.Parse(text, new TextStyle(FontWeight.Bold, Italic: false), Label.DefaultFontSize);
        var (plain, followsIcon) = ("", false);
        foreach (var (part, style) in spans)
        {
            // An icon takes one of the spaces around it along.
            if (style.Icon is null)
                plain += followsIcon && plain is "" or [.., ' '] ? part.TrimStart(' ') : part;
            followsIcon = style.Icon is not null;
        }

        return followsIcon ? plain.TrimEnd(' ') : plain;
    }

    internal static string Unescape(string text) =>
        text.Replace(TagStandIn, '<').Replace(MarkerStandIn, '[').Replace(ArgumentStandIn, '{');
}
