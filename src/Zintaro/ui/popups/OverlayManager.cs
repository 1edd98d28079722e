namespace Tavrin;

/// <summary>The canvas of the popups. While any is open it keeps blurred glass beneath the top-most one.</summary>
public sealed class OverlayManager : SceneObject
{
    private int thePopupCount;
    private State theState;
    private Routine? theRoutine;
    private float theValue;

    public OverlayManager()
    {
        Name = "OverlayCanvas";
        Glass = Add(new BlurredGlass { Offset = 7, Zoom = 0.04f });
    }

    public enum State
    {
        Off,
        On,
    }

    public BlurredGlass Glass { get; }

    /// <summary>It skips the faint end of the blur, which works on the most pixels and shows the least.</summary>
    public Easing AnimCurve { get; init; } = t => t > 0 ? float.Lerp(0.34f, 1, Ease.OutQuad(t)) : 0;

    public float AnimDuration { get; init; } = 0.25f;

    public void UpdatePopupCount(int amount)
    {
        var before = thePopupCount;
        thePopupCount += amount;
        if (before == 0 && thePopupCount > 0)
            SetState(State.On);
        else if (before > 0 && thePopupCount == 0)
            SetState(State.Off);
    }

    public void SetState(State state)
    {
        if (state == theState)
            return;
        theState = state;
        if (state == State.On)
            ShowGlass(true);
        if (theRoutine is not { IsRunning: true } && IsLive)
            theRoutine = Run(Fade());
    }

    protected override void Awake() => ShowGlass(false);

    // The wait indicator raises no glass, so a popup doesn't blur for the moment that one of its requests takes.
    protected override void OnChildrenChanged()
    {
        var popups = Children.Where(child => child != Glass).ToList();
        Glass.SiblingIndex = Math.Max(0, popups.FindLastIndex(popup => popup.GetComponent<BasePopup>() is not null));
    }

    private IEnumerable<Wait> Fade()
    {
        theValue = theState == State.On ? 0 : 1;
        while (true)
        {
            theValue += (theState == State.On ? 1 : -1) * Time.Delta / AnimDuration;
            Glass.SetValue(AnimCurve(Math.Clamp(theValue, 0, 1)));
            if (theState == State.On ? theValue >= 1 : theValue <= 0)
                break;
            yield return Wait.Frame;
        }

        ShowGlass(theState == State.On);
    }

    private void ShowGlass(bool shown)
    {
        Cameras.Shared.EnableOverlayCamera(shown);
        Glass.Active = shown;
    }
}
