namespace Tavrin;

public interface ISplash
{
    void OnSplashDidShow();
}

/// <summary>The game's name, dropping in tile by tile. It stays until the next scene shows its first view.</summary>
public sealed class Splash : SceneObject
{
    private const string Word = "ZINTARO";
    private const float TileSize = 128;

    private readonly Box[] theTiles = [.. Word.Select(MakeTile)];
    private bool theIsShown;
    private bool theGlassIsReady;

    public Splash()
    {
        IgnoresPointer = true;
        Add(new Background(), new Row { Anchor = Anchor.Center, Gap = 10, Children = theTiles });
    }

    public ISplash? Delegate { get; set; }

    public void OnShowComplete()
    {
        theIsShown = true;
        Invalidate();
        Delegate?.OnSplashDidShow();
    }

    public void OnHideComplete()
    {
        // What the launch made and dropped is collected now, as the first screen settles, and not in the first minutes of play.
        GC.Collect();
        Destroy();
    }

    protected override void Awake() => Persistent = true;

    protected override void Start()
    {
        View.Changed += OnUIViewChanged;
        foreach (var (index, tile) in theTiles.Index())
        {
            tile.Tween()
                .Delay(0.1f + index * 0.06f)
                .FadeTo(1, 0.12f)
                .With.MoveTo(Vector2.Zero, 0.55f, Ease.OutBounce)
                .With.RotateTo(0, 0.5f, Ease.OutBack)
                .Delay(0.15f)
                .ColorTo(Theme.Gold, 0.12f)
                .With.Value(0, 1, 0.12f, t => tile.LipColor = Theme.Lilac.Mix(Theme.Gold.Darker(0.24f), t))
                .With.PunchScale(new Vector2(0.16f), 0.25f);
        }

        this.Tween().Delay(1.55f).Then(OnShowComplete);
    }

    protected override void OnDestroy() => View.Changed -= OnUIViewChanged;

    // Once the name stands still a stumble goes unseen, so the glass readies its drawing then, for the first popup.
    protected override void Draw(Painter painter)
    {
        if (!theIsShown || theGlassIsReady || Cameras.Shared.Overlay.Blur is not { } blur)
            return;
        theGlassIsReady = true;
        BlurredGlass.Prepare(painter.Surface, blur);
    }

    private static Box MakeTile(char letter, int index) => new()
    {
        Square = TileSize,
        Radius = 32,
        Lip = 10,
        Color = Theme.White,
        LipColor = Theme.Lilac,
        Alpha = 0,
        Position = new Vector2(0, -420),
        Rotation = index % 2 == 0 ? -24 : 20,
        Children = [new Label(letter.ToString()) { FontSize = 80, Weight = FontWeight.Black, Color = Theme.Ink }],
    };

    private void OnUIViewChanged(View view, Visibility visibility)
    {
        if (Scenes.ActiveIndex <= 0)
            return;
        View.Changed -= OnUIViewChanged;
        Order = Cameras.SplashOrder;
        foreach (var (index, tile) in theTiles.Index())
            tile.Retween(complete: true).Delay(index * 0.015f).ScaleTo(0, 0.2f, Ease.InBack);
        this.Tween().Delay(0.15f).FadeTo(0, 0.3f).Then(OnHideComplete);
    }
}
