namespace Tavrin;

/// <summary>The pill on a tile of the shop that says what a click costs or does.</summary>
public sealed class PriceTag : SceneObject
{
    public PriceTag()
    {
        (Width, Height, Anchor) = (204, 62, Anchor.Center);
        Add(
            Background = new Box { Radius = Box.Round, Lip = 6, Color = Theme.Mint },
            Label = new Label
            {
                Rich = true,
                FontSize = Theme.SmallSize,
                MinFontSize = Theme.TinySize,
                Weight = FontWeight.Black,
                MaxLines = 1,
                Color = Theme.Ink,
            });
    }

    public Box Background { get; }

    public Label Label { get; }
}
