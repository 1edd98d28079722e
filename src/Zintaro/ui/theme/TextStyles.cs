namespace Tavrin;

/// <summary>A title on one line, which shrinks to fit.</summary>
public sealed class Heading : Label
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
    public Caption(string text = "") : base(text) => (FontSize, MinFontSize, Color) = (Theme.SmallSize, Theme.TinySize, Theme.Muted);
}
