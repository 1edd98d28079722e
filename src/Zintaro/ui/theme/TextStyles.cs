namespace Tavrin;

/// <summary>A title on one line, which shrinks to fit.</summary>
public class Heading : Label
{
    public Heading(string text = "") : base(text) =>
        (FontSize, MinFontSize, Weight, MaxLines) = (Theme.TitleSize, Theme.SmallSize, FontWeight.Black, 1);
}

/// <summary>Running text, with markup and inline icons.</summary>
public sealed class Paragraph : Label
{
    public Paragraph(string text = "") : base(text) => (FontSize, Weight, Rich) = (Theme.BodySize, FontWeight.Medium, true);
}

/// <summary>A small text of second rank.</summary>
public sealed class Caption : Label
{
    public Caption(string text = "") : base(text) =>
        (FontSize, MinFontSize, Color) = (Theme.SmallSize, Theme.TinySize, Theme.Muted);
}

/// <summary>The title of one part of a screen.</summary>
public sealed class SectionHeading : Heading
{
    public SectionHeading(string text) : base(text) =>
        (FontSize, Align, Margin) = (46, Align.Start, new Insets(Left: 8, Top: 28, Bottom: 4));
}
