/*
 * Hosts the speech boxes together with one cutout and one touch blocker, which they share. The
 * static methods find the current manager through UI.Current and do nothing more when there is
 * none. ShowInfo creates a box, and ShowCutout may then link the dimming to it. When a box starts
 * to hide it reports to OnInfoBoxWillHide, which frees the touches and, for the linked box, fades
 * the dimming out.
 */
namespace Tavrin;

public enum Positioning
{
    Above,
    Below,
}

public enum CutoutShape
{
    None,
    Circle,
    RoundedRectangle,
}

/// <summary>The canvas of the coach marks: speech boxes, and a dimming with a hole around what they speak of.</summary>
public sealed class InlayManager : SceneObject
{
    private const float DimInSec = 0.5f;

    /// <summary>
    /// The box whose hiding also ends the cutout; null when the cutout is linked to none.
    /// </summary>
    private InfoBox? theInfoBoxWithCutout;
    private InfoBox? theInfoBoxWithBlocker;
    private SceneObject? theCutoutAnchor;

    public InlayManager()
    {
        Name = "InlayCanvas";
        CutoutImage = new Box { Anchor = Anchor.TopLeft, Active = false };
        // Starts fully transparent; ShowCutout and HideCutout change only its colour, while
        // CutoutImage gives the hole its place and shape.
        CutoutBackground = new InverseMask(CutoutImage) { Color = BackgroundFocusColor.SetAlpha(0) };
        // Looks the box up at the time of the click, so one button serves whichever box blocks at
        // present.
        TouchBlocker = new Button(() => theInfoBoxWithBlocker?.Hide())
        {
            Active = false,
            Silent = true,
            HoverColor = SKColors.Transparent,
        };
        Add(CutoutBackground, CutoutImage, TouchBlocker);
    }

    public Box CutoutImage { get; }

    public InverseMask CutoutBackground { get; }

    public Button TouchBlocker { get; }

    public SKColor BackgroundFocusColor { get; } = Theme.Dimming;

    public Func<InfoBox> InfoBoxTemplate { get; init; } = () => new InfoBox();

    public static SceneObject? GetCanvas() => GetManager();

    /// <summary>
    /// Null when there is no current UI, which is logged as an error on each call.
    /// </summary>
    public static InlayManager? GetManager()
    {
        if (UI.Current is null)
            Log.Error("[InlayManager] Could not find InlayCanvas!");
        return UI.Current?.InlayCanvas;
    }

    public static InfoBox? ShowInfo(
        string aMessage,
        SceneObject anAnchor,
        Positioning anOffset,
        bool aMoveMessageOutsideTargetBounds,
        float anAdditionalSpacing,
        bool aBlockTouches,
        Action? aCompletionCallback)
    {
        if (GetManager() is not { } manager)
            return null;
        // The box is added before Show, because Show already places it within this canvas.
        var box = manager.Add(manager.InfoBoxTemplate());
        box.Show(aMessage, manager, anAnchor, anOffset, aMoveMessageOutsideTargetBounds, anAdditionalSpacing, tapToHide: true);
        box.SetCallback(aCompletionCallback);
        // The latest box decides: one that does not block switches the blocker off, even if an
        // earlier box had it on.
        manager.BlockTouchesFor(aBlockTouches ? box : null);
        UISounds.Play("marker_show");
        return box;
    }

    public static void ShowCutout(CutoutShape aStyle, SceneObject anAnchor, InfoBox? aLinkedInfoBox)
    {
        if (aStyle == CutoutShape.None || GetManager() is not { } manager)
            return;
        (manager.theInfoBoxWithCutout, manager.theCutoutAnchor) = (aLinkedInfoBox, anAnchor);
        manager.CutoutImage.Radius = aStyle == CutoutShape.Circle ? Box.Round : Theme.CardRadius;
        manager.CutoutImage.Active = true;
        // Must follow the activation, since FollowAnchor skips an inactive image. Calling it here
        // puts the hole in place before the first LateUpdate.
        manager.FollowAnchor();
        manager.CutoutBackground.Retween().ColorTo(manager.BackgroundFocusColor, DimInSec);
    }

    public static void HideCutout()
    {
        if (GetManager() is { } manager)
        {
            // The hole stays until the dimming has faded, or the anchor would be covered during
            // the fade.
            manager.CutoutBackground.Retween()
                .ColorTo(manager.BackgroundFocusColor.SetAlpha(0), DimInSec)
                .Then(() => manager.CutoutImage.Active = false);
        }
    }

    public static void Clear()
    {
        // Hide only starts a tween and the box is destroyed when that ends, so the children are
        // not removed during this loop. Completion callbacks still run.
        foreach (var box in GetCanvas()?.Children.OfType<InfoBox>() ?? [])
            box.Hide();
    }

    public static void OnInfoBoxWillHide(InfoBox box)
    {
        if (GetManager() is not { } manager)
            return;
        manager.BlockTouchesFor(null);
        // Other boxes may come and go without ending the cutout.
        if (box != manager.theInfoBoxWithCutout)
            return;
        HideCutout();
        manager.theInfoBoxWithCutout = null;
    }

    protected override void LateUpdate() => FollowAnchor();

    private void BlockTouchesFor(InfoBox? box) => (theInfoBoxWithBlocker, TouchBlocker.Active) = (box, box is not null);

    // The anchor may still be sliding in, or the window be resized.
    private void FollowAnchor()
    {
        // If the anchor is gone, the hole keeps its last place and size.
        if (!CutoutImage.Active || theCutoutAnchor is not { IsLive: true })
            return;
        var hole = theCutoutAnchor.WorldRect;
        (CutoutImage.Width, CutoutImage.Height, CutoutImage.Position) = (hole.Width, hole.Height, ToLocal(hole.Location));
    }
}
