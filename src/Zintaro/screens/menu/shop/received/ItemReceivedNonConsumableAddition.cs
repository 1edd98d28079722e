namespace Tavrin;

/// <summary>The row that names an avatar item which has been received.</summary>
public sealed class ItemReceivedNonConsumableAddition : Box
{
    public ItemReceivedNonConsumableAddition()
    {
        (Height, Radius, Color, Padding) = (104, 36, Theme.Paper, (Theme.Gap, 0));
        Label = Add(new Heading { FontSize = Theme.BodySize, Color = Theme.Ink });
    }

    public Label Label { get; }

    public void Initialize(string label) => Label.Text = label;
}
