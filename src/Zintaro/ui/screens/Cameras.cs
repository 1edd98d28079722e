using Tavrin.Renderer;

namespace Tavrin;

/// <summary>One layer of the picture: what it shows is drawn in front of every layer of a lower order.</summary>
public sealed class Camera(int order)
{
    public int Order => order;

    public bool Enabled { get; set; } = true;

    /// <summary>Blurs the layers behind this one.</summary>
    public KawaseBlur? Blur { get; init; }
}

/// <summary>The layers of the picture, and the backdrop that stays while scenes come and go.</summary>
public sealed class Cameras : SceneSingleton<Cameras>
{
    public const int SplashOrder = 30;
    public const int ToastOrder = 40;

    public Camera Game { get; } = new(-10);

    public Camera UI { get; } = new(10);

    public Camera Overlay { get; } = new(20) { Blur = new KawaseBlur() };

    public Func<Background> BackgroundTemplate { get; init; } = () => new Background();

    /// <summary>Null in the boot scene.</summary>
    public Background? Background { get; private set; }

    public void EnableOverlayCamera(bool enabled) => Overlay.Enabled = enabled;

    protected override void Awake()
    {
        base.Awake();
        if (!IsSingleton)
            return;
        Owner.Order = Game.Order;
        Scenes.Loaded += OnSceneLoaded;
    }

    // The blur keeps its targets for the program's life; they go with the stage, while the window's GPU is still there.
    protected override void OnDestroy() => Overlay.Blur?.Dispose();

    private void OnSceneLoaded(Scene scene)
    {
        if (Scenes.ActiveIndex <= 0)
            return;
        Scenes.Loaded -= OnSceneLoaded;
        Background = Owner.Add(BackgroundTemplate());
    }
}
