namespace Tavrin;

/// <summary>Makes its popup raise the glass, from its showing until it starts to hide or is destroyed.</summary>
public sealed class BasePopup(Popup popup) : Component
{
    private OverlayManager? theCountedBy;

    public Popup Popup => popup;

    public void Hide()
    {
        UpdatePopupCount(-1);
        theCountedBy = null;
    }

    public void UpdatePopupCount(int amount) => theCountedBy?.UpdatePopupCount(amount);

    protected override void Awake() => Popup.HideStarted += Hide;

    protected override void OnEnable()
    {
        theCountedBy = UI.Current?.OverlayCanvas;
        UpdatePopupCount(+1);
    }

    protected override void OnDisable() => Hide();
}
