namespace Tavrin;

/// <summary>A scene's three canvases: the screens, the coach marks over them, and the popups over those.</summary>
public sealed class UI : SceneObject
{
    private readonly ScreenContainer theScreens = new();

    public UI()
    {
        Add(
            UICanvas = new SceneObject { Children = [theScreens], Components = [ScreenManager] },
            InlayCanvas = new InlayManager(),
            OverlayCanvas = new OverlayManager());
    }

    /// <summary>The one of the scene on stage.</summary>
    public static UI? Current { get; private set; }

    public SceneObject UICanvas { get; }

    public InlayManager InlayCanvas { get; }

    public OverlayManager OverlayCanvas { get; }

    public ScreenManager ScreenManager { get; } = new();

    public T AddScreen<T>(T screen) where T : UIScreen => theScreens.Add(screen);

    protected override void Awake()
    {
        Current = this;
        Popup.Host = OverlayCanvas;
        Order = UICanvas.Order = InlayCanvas.Order = Cameras.Shared.UI.Order;
        OverlayCanvas.Order = Cameras.Shared.Overlay.Order;
    }

    protected override void OnDestroy() => Current = null;
}
