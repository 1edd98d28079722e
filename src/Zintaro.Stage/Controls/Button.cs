namespace Zintaro.Stage;

/// <summary>A box that can be clicked. It brightens and grows under the pointer, and sinks onto its lip when pressed.</summary>
public class Button : Box, IPointerTarget
{
    private const float FeedbackPerSec = 12;

    private bool theIsHovered;
    private bool theIsPressed;
    private float theHover;
    private float thePress;
    private double theLastClickTime = double.NegativeInfinity;

    public Button(Action? onClick = null) => Clicked += onClick;

    public event Action? Clicked;

    /// <summary>The sound of every button that isn't <see cref="Silent"/>.</summary>
    public static (string Group, string Name)? ClickSound { get; set; }

    public bool Silent { get; set; }

    public virtual bool Interactable { get; set => SetLook(ref field, value); } = true;

    /// <summary>A second click within this time is taken for the tail of a double click, and dropped.</summary>
    public float CooldownInSec { get; set; } = 0.35f;

    /// <summary>What the colour leans towards under the pointer.</summary>
    public SKColor HoverColor { get; set; } = SKColors.White;

    Cursor IPointerTarget.Cursor => Interactable ? Cursor.Hand : Cursor.Arrow;

    public void Click()
    {
        if (!Interactable || !IsLive || Time.RealTime - theLastClickTime < CooldownInSec)
            return;
        theLastClickTime = Time.RealTime;
        if (!Silent && ClickSound is var (group, name))
            Sounds.Play(group, name);

        // One by one, so that a failing handler can't keep a popup from closing.
        foreach (var handler in Delegate.EnumerateInvocationList(Clicked))
            Log.Guard(handler);
    }

    void IPointerTarget.OnHover(bool isOver) => theIsHovered = isOver;

    void IPointerTarget.OnPress(PointerDown press) => theIsPressed = true;

    void IPointerTarget.OnCancel() => theIsPressed = false;

    void IPointerTarget.OnRelease(Vector2 point, bool isInside)
    {
        theIsPressed = false;
        if (isInside)
            Click();
    }

    protected override void LateUpdate()
    {
        SetLook(ref theHover, Approach(theHover, Interactable && theIsHovered));
        SetLook(ref thePress, Approach(thePress, Interactable && theIsHovered && theIsPressed));
    }

    protected override void OnDisable() => (theHover, thePress) = (0, 0);

    // The canvas stays moved for the children, so that they sink and grow with the face.
    protected override void Draw(Painter painter)
    {
        var sink = Lip * 0.75f * thePress;
        var swell = Math.Min(0.05f, 14 / Math.Max(Size.X, 1));
        var scale = 1 + swell * (theHover - 1.8f * thePress);
        painter.Canvas.Scale(scale, scale, Size.X / 2, Size.Y / 2);
        painter.Canvas.Translate(0, sink);
        var resting = Color.Alpha == 0 ? HoverColor.WithAlpha(0) : Color;
        DrawBox(painter, resting.Mix(HoverColor, 0.11f * theHover), Lip - sink);
    }

    private static float Approach(float value, bool isOn) =>
        Math.Clamp(value + (isOn ? 1 : -1) * FeedbackPerSec * Time.Delta, 0, 1);
}
