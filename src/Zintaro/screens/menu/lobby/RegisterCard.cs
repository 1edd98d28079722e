namespace Tavrin;

/// <summary>Tells a player without an account what one is good for.</summary>
public sealed class RegisterCard : Column
{
    public RegisterCard(Button button)
    {
        (Color, Radius, Padding, Gap) = (Theme.Card, Theme.CardRadius, new Insets(40, 36, 40, 44), Theme.Gap);
        Add(new Paragraph("line_register_benefits".Localized()) { FontSize = Theme.SmallSize }, button);
    }
}
