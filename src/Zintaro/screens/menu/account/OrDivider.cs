namespace Tavrin;

/// <summary>A line between two ways of doing one thing.</summary>
public sealed class OrDivider : Row
{
    public OrDivider()
    {
        Gap = Theme.Gap;
        Children = [Rule(), new Caption("line_or".Localized()), Rule()];
    }

    private static Box Rule() =>
        new() { Grow = 1, Height = 4, Anchor = Anchor.AcrossMiddle, Radius = Round, Color = Theme.Card };
}
