/*
 * Reads the strip's position on each update to show the button only when there is something to
 * scroll, and turns the arrow back once the end is reached.
 */
namespace Tavrin;

/// <summary>Stands beside the title of a strip that goes on out of sight, and leafs through it.</summary>
public sealed class MoreButton : SceneObject
{
    private const float Diameter = 72;
    private const float PageWidth = 1020;

    private readonly ScrollList theStrip;
    private readonly RoundButton theButton;

    public MoreButton(ScrollList strip)
    {
        (theStrip, Floating, Anchor, Margin) = (strip, true, Anchor.TopRight, new Insets(Top: -8, Right: 36));
        theButton = Add(new RoundButton("More", Icons.ChevronRight, Leaf, size: Diameter) { Active = false });
    }

    /// <summary>
    /// Allows one unit of slack: with a MaxOffset of 500, 499 already counts as the end.
    /// </summary>
    private bool IsAtEnd => theStrip.Offset >= theStrip.MaxOffset - 1;

    protected override void Update() =>
        (theButton.Active, theButton.Icon.Sprite) = (theStrip.MaxOffset > 1, IsAtEnd ? Icons.ChevronLeft : Icons.ChevronRight);

    private void Leaf() => theStrip.ScrollTo(IsAtEnd ? 0 : theStrip.Offset + PageWidth);
}
