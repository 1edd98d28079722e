namespace Zintaro.Stage;

/// <summary>How a stretch of text looks. Lengths are in ems of the whole text, so that they shrink with it.</summary>
internal sealed record TextStyle(FontWeight Weight, bool Italic)
{
    public float Scale { get; init; } = 1;

    /// <summary>How far above the baseline it stands.</summary>
    public float Rise { get; init; }

    /// <summary>Null for the colour that the text is drawn in.</summary>
    public SKColor? Color { get; init; }

    public float Alpha { get; init; } = 1;

    public bool Underline { get; init; }

    /// <summary>The icon that stands here in place of text.</summary>
    public Sprite? Icon { get; init; }

    public bool TintsIcon { get; init; }
}

/// <summary>A stretch of text in one style.</summary>
internal readonly record struct TextSpan(string Text, TextStyle Style);
