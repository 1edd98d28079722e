/*
 * Draws an icon in ink on a round box; padding of 18% leaves it 64 on a disc of 100.
 */
namespace Tavrin;

/// <summary>An icon on a coloured disc.</summary>
public sealed class IconDisc : Box
{
    public IconDisc(float diameter, Sprite? icon = null)
    {
        (Square, Padding, Radius) = (diameter, diameter * 0.18f, Round);
        Icon = Add(new Image(icon) { Color = Theme.Ink });
    }

    public Image Icon { get; }
}
