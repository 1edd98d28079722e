/*
 * Draws a speech bubble that keeps beside an anchor object. Show sets the text and stores a
 * placing step in thePlace, which runs once at once and then on every LateUpdate, so the box
 * follows an anchor that moves. A tap or a call to Hide shrinks the box, after which the callback
 * runs and the box destroys itself. InlayManager is told when the shrinking begins, not when it
 * ends.
 */
namespace Tavrin;

/// <summary>The speech box of a coach mark, with a tail towards what it speaks of.</summary>
public sealed class InfoBox : Button
{
    private const float TailSize = 44;
    private const float ShareOfRoom = 0.85f;

    private readonly Box theTail;
    private bool theTapToHideFlag;
    private bool theIsHiding;
    private Action? theCompletionCallback;
    private Action? thePlace;

    public InfoBox()
    {
        (Anchor, Silent, HoverColor) = (Anchor.TopLeft, true, SKColors.Transparent);
        Clicked += OnTap;
        Add(
            theTail = new Box { Floating = true, Square = TailSize, Radius = 8, Rotation = 45, Color = Theme.White },
            LabelSize = new TextSizer(Label = new Label { Rich = true, Color = Theme.Ink })
            {
                MaxSize = new Vector2(760, float.PositiveInfinity),
                Padding = (48, 36),
                Radius = Theme.CardRadius,
                Color = Theme.White,
            });
    }

    public Label Label { get; }

    public TextSizer LabelSize { get; }

    public void Show(
        string message, SceneObject canvas, SceneObject anchor, Positioning side, bool moveOutside, float spacing, bool tapToHide)
    {
        theTapToHideFlag = tapToHide;
        Label.Text = message;
        theTail.Anchor = side == Positioning.Below ? Anchor.Top : Anchor.Bottom;
        // The size must be up to date before thePlace runs, since Place works from Size.
        LabelSize.Refresh();
        // Once the anchor is no longer live the box stays where it was last put.
        thePlace = () =>
        {
            if (anchor.IsLive)
                Place(canvas, anchor.WorldRect, side == Positioning.Below ? 1 : -1, moveOutside, spacing);
        };
        thePlace();
        // Starts at full width and no height, so the box unfolds vertically.
        Scale = Vector2.UnitX;
        this.Tween().ScaleTo(1, 0.35f, Ease.OutBack);
    }

    public void SetCallback(Action? callback) => theCompletionCallback = callback;

    public void OnTap()
    {
        if (theTapToHideFlag)
            Hide();
    }

    /// <summary>
    /// Only the first call counts, so the callback cannot run twice while the box shrinks.
    /// </summary>
    public void Hide()
    {
        if (theIsHiding)
            return;
        theIsHiding = IgnoresPointer = true;
        this.Retween().ScaleTo(0, 0.25f, Ease.InCubic).Then(() => theCompletionCallback?.Invoke()).Then(Destroy);
        // Called without waiting for the tween, so the blocker and the dimming start to go while
        // the box still shrinks.
        InlayManager.OnInfoBoxWillHide(this);
    }

    protected override void LateUpdate() => thePlace?.Invoke();

    private void Place(SceneObject canvas, SKRect anchor, int down, bool moveOutside, float spacing)
    {
        Pivot = new Vector2(0.5f, down > 0 ? 0 : 1);
        // Measured from the anchor's middle: with a height of 100 and a spacing of 64 it is 114
        // when moved outside, otherwise 64.
        var distance = (moveOutside ? anchor.Height / 2 : 0) + spacing;
        var wanted = canvas.ToLocal(new Vector2(anchor.MidX, anchor.MidY + down * distance));

        // The tip is the box's pivot point, held to 85% of the room around the canvas's middle. On
        // a canvas 1000 wide a box of 600 may have its tip from 330 to 670, so an anchor at 800
        // gives a tip at 670 and a left edge at 370.
        var middle = canvas.Size / 2;
        var lead = Pivot * Size;
        var tip = middle + Vector2.Clamp(wanted - middle, (lead - middle) * ShareOfRoom, (middle - Size + lead) * ShareOfRoom);
        Position = tip - lead;

        // The tail makes up what the clamp took away, 130 in that example, but stops short of the
        // rounded corners. The floor of 0 keeps Math.Clamp from throwing on a very narrow box.
        var tailReach = Math.Max(0, Size.X / 2 - Theme.CardRadius - TailSize / 2);
        theTail.Position = new Vector2(Math.Clamp(wanted.X - tip.X, -tailReach, tailReach), -down * TailSize * 0.42f);
    }
}
