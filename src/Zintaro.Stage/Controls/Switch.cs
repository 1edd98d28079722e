/*
 * A click flips the state, starts the slide and then raises Toggled, while one position from 0
 * (off) to 1 (on) sets both the knob's place and the track's colour.
 */
namespace Zintaro.Stage;

/// <summary>An on/off switch with a sliding knob.</summary>
public class Switch : Button
{
    private const float SlideInSec = 0.18f;

    private float theKnobPosition;

    public Switch()
    {
        (Radius, CooldownInSec) = (Round, 0);
        Clicked += () =>
        {
            SetOn(!IsOn, animated: true);
            Toggled?.Invoke(IsOn);
        };
    }

    /// <summary>The player flipped the switch. <see cref="SetOn"/> does not raise this.</summary>
    public event Action<bool>? Toggled;

    public bool IsOn { get; private set; }

    public SKColor OnColor { get; init; } = SKColors.SeaGreen;

    public SKColor OffColor { get; init; } = SKColors.Gray;

    public void SetOn(bool isOn, bool animated = false)
    {
        IsOn = isOn;
        // Starts from where the knob is now, so a flip in mid-slide turns back without a jump.
        var slide = this.Retween().Value(theKnobPosition, isOn ? 1 : 0, SlideInSec, Slide);
        if (!animated)
            slide.Stop(complete: true);
    }

    /// <summary>
    /// Colours a switch that was never set; the constructor runs too early to see the init colours.
    /// </summary>
    protected override void Awake() => Slide(theKnobPosition);

    protected override void Draw(Painter painter)
    {
        base.Draw(painter);
        var half = Size.Y / 2;
        // Keeps the knob's centre half a height from either end: at 100 by 40 it runs from 20 to
        // 80.
        var x = float.Lerp(half, Size.X - half, theKnobPosition);
        painter.Canvas.DrawCircle(x, half, half * 0.78f, painter.Fill(SKColors.White));
    }

    private void Slide(float position)
    {
        SetLook(ref theKnobPosition, position);
        Color = OffColor.Mix(OnColor, position);
    }
}
