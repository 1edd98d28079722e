namespace Zintaro.Stage;

/// <summary>How a text is set in its box.</summary>
internal readonly record struct TextFormat(float FontSize)
{
    public const float DefaultLineHeight = 1.25f;

    /// <summary>The size to which the text may shrink in order to fit; 0 keeps its size.</summary>
    public float MinFontSize { get; init; }

    /// <summary>In ems.</summary>
    public float LineHeight { get; init; } = DefaultLineHeight;

    public Align Align { get; init; }

    public bool Wrap { get; init; }

    /// <summary>0 for any number.</summary>
    public int MaxLines { get; init; }
}
