namespace Tavrin;

/// <summary>A figure over what it counts, as one of several that share a row.</summary>
public sealed class StatCard : Column
{
    public StatCard(Label value, Label caption, bool onWhite = false)
    {
        (Grow, Justify, Padding, Radius) = (1, Align.Center, (20, 18), Theme.CardRadius);
        (Color, caption.Color, caption.MaxLines) = onWhite ? (Theme.Paper, Theme.MutedInk, 1) : (Theme.Card, Theme.Muted, 1);
        Add(value, caption);
    }
}
