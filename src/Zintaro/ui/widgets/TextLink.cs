namespace Tavrin;

/// <summary>A small button without a face, for the lesser ways on.</summary>
public sealed class TextLink : IconButton
{
    public TextLink(string label, bool onWhite = false)
        : base(onWhite ? ButtonLook.InkLink : ButtonLook.Link, label) =>
        (Height, Padding, Label.FontSize) = (88, 0, Theme.SmallSize);
}
