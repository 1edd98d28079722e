namespace Tavrin;

/// <summary>The colours and edges of a kind of button.</summary>
public sealed record ButtonLook(SKColor Face, SKColor Ink, float Lip = 0, float Border = 0)
{
    /// <summary>The one main action of a screen or popup.</summary>
    public static readonly ButtonLook Gold = new(Theme.Gold, Theme.Ink, Theme.Lip);

    public static readonly ButtonLook Mint = new(Theme.Mint, Theme.Ink, Theme.Lip);
    public static readonly ButtonLook Violet = new(Theme.Violet, Theme.White, Theme.Lip);
    public static readonly ButtonLook Warning = new(Theme.Coral, Theme.White, Theme.Lip);
    public static readonly ButtonLook White =
        new(Theme.White, Theme.Ink, Theme.Lip) { LipColor = Theme.Lilac, Hover = Theme.Lilac };

    // Quiet buttons on the backdrop.
    public static readonly ButtonLook Glass = new(Theme.Card, Theme.White);
    public static readonly ButtonLook Link = new(SKColors.Transparent, Theme.White);

    // Quiet buttons on white.
    public static readonly ButtonLook Outline = new(Theme.White, Theme.Violet, Border: 4) { Hover = Theme.Violet };
    public static readonly ButtonLook InkLink = new(SKColors.Transparent, Theme.MutedInk) { Hover = Theme.Violet };

    public SKColor? LipColor { get; init; }

    public SKColor Hover { get; init; } = Theme.White;
}
