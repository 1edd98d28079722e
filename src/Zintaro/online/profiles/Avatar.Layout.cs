/*
 * Builds, arranges and paints the avatar from three layers: the disc with its ring, the letter and
 * the worn item. Draw paints only the disc; the other two are children, switched by their own
 * Active flags.
 */
namespace Tavrin;

public sealed partial class Avatar
{
    private const float LetterShare = 0.46f;
    private const float RingShare = 0.04f;
    private const float ThinnestRing = 5;

    private bool theIsVisible = true;

    public Avatar(float diameter = 144, Size size = Size.Small)
    {
        (Square, AvatarSize, Radius, Anchor) = (diameter, size, Round, Anchor.Center);
        Clicked += OnClick;
        Add(Letter, CosmeticImage);
        Initialize(null, false);
    }

    public Label Letter { get; } = new() { Weight = FontWeight.Black, Wrap = false };

    public Image CosmeticImage { get; } = new() { Active = false };

    /// <summary>Shows or hides the disc. The item stays.</summary>
    public void SetVisible(bool visible)
    {
        SetLook(ref theIsVisible, visible);
        // The texture stays the same; the call brings the letter in line with the new visibility.
        OnAvatarCacheUpdate(Texture);
    }

    protected override void ArrangeContent(SKRect content)
    {
        // Half of the item's excess width goes on each side: at a scale of 1.5, a width of 100
        // gives 25.
        var overhang = content.Width * (AvatarItemArt.Scale - 1) / 2;
        Letter.FontSize = content.Width * LetterShare;
        Letter.Arrange(content);
        CosmeticImage.Arrange(SKRect.Inflate(content, overhang, overhang));
    }

    protected override void Draw(Painter painter)
    {
        if (!theIsVisible)
            return;

        base.Draw(painter);
        // A diameter of 144 gives 5.76; below 125 the minimum of 5 takes over.
        var ring = Math.Max(ThinnestRing, Bounds.Width * RingShare);
        if (Texture is not null)
            painter.DrawDisc(Texture, SKRect.Inflate(Bounds, -ring / 2, -ring / 2));

        // A little over the edge, so that no colour shows round the ring.
        var radius = (Bounds.Width - ring) / 2 + 1;
        painter.Canvas.DrawCircle(Bounds.MidX, Bounds.MidY, radius, painter.Stroke(Theme.White, ring));
    }
}
