namespace Tavrin;

/// <summary>A letter tile on the board.</summary>
public sealed class Tile : SceneObject, TileData.ITileData
{
    public const float Side = 150;

    private const float SelectedRoundness = 0.1f;
    private const float SelectedScale = 1.08f;
    private const float DropInCells = 0.35f;
    private const float LeaveIntervalInSec = 0.032f;

    private static readonly TileColor ColorDefault = new(Theme.Ink, Theme.White);
    private static readonly TileColor ColorSelected = new(Theme.Ink, Theme.Gold);
    private static readonly TileColor ColorInvalid = new(Theme.White, Theme.Coral);
    private static readonly TileColor[] ColorBoosts = [new(Theme.Ink, Theme.Sky), new(Theme.Ink, Theme.Pink)];

    private readonly HintMark Stroke = new() { Active = false };
    private readonly SceneObject Container;
    private bool theSelected;
    private Tween? theColorChange;
    private Tween? theScaleChange;

    /// <summary>A tile that looks like the data without being linked to it. It stays unseen until it is shown or added.</summary>
    public Tile(TileData data, Vector2 position)
    {
        (Square, Anchor, Position) = (Side, Anchor.Center, position);
        Container = Add(new SceneObject { Scale = Vector2.Zero, Children = [Background, Stroke] });
        ShowFace(data);
    }

    /// <summary>Null until the turn starts, and again once the tile is played: only a linked tile can be traced.</summary>
    public TileData? Data { get; private set; }

    public bool HasHintMark => Stroke.Active;

    public TileFace Background { get; } = new(Side);

    public static TileColor GetColor(TileData data) => data switch
    {
        { Selected: true } => data.IsValid ? ColorSelected : ColorInvalid,
        { Symbol.Value: >= 2 and var value } => ColorBoosts[Math.Min(value - 2, ColorBoosts.Length - 1)],
        _ => ColorDefault,
    };

    public void SetData(TileData? data)
    {
        Data?.SetView(null);
        Data = data;
        Data?.SetView(this);
    }

    /// <summary>A kept tile falls into place.</summary>
    public void Show(float delay, Action? completeCallback)
    {
        Container.Position = new Vector2(0, -DropInCells * BoardGrid.CellSize);
        this.Tween().On(Container)
            .Delay(delay)
            .Then(() => Appear("tile_show"))
            .ScaleTo(1, 0.15f, Ease.OutBounce)
            .With.MoveTo(Vector2.Zero, 0.45f, Ease.OutBounce)
            .Then(() => completeCallback?.Invoke());
    }

    /// <summary>A new or returning tile pops up.</summary>
    public void Add(float delay, Action? completeCallback) => this.Tween().On(Container)
        .Delay(delay)
        .Then(() => Appear("tile_add"))
        .ScaleTo(1, 0.2f, Ease.OutBack)
        .Then(() => completeCallback?.Invoke());

    public void AddBonus(TileData updatedTile, float delay, Action? completeCallback) => this.Tween().On(Container)
        .Delay(delay)
        .Then(() =>
        {
            ShowFace(updatedTile);
            GameSounds.Play("tile_bonus");
        })
        .PunchScale(new Vector2(0.25f), 0.4f, vibrations: 10, elasticity: 0.5f)
        .Then(() => completeCallback?.Invoke());

    /// <summary>The tile was played: it rounds off and shrinks away, a moment after the one before it in the word.</summary>
    public void Dispose(int indexInWord)
    {
        SetData(null);
        SetStrokeVisible(false);
        this.StopTweens();
        ChangeLook(ColorDefault, 0.5f, 0.5f, 0.5f);
        this.Tween().Delay(indexInWord * LeaveIntervalInSec + 0.1f).ScaleTo(0, 0.4f).Then(Destroy);
    }

    public void SetStrokeVisible(bool visible)
    {
        Stroke.Active = visible;
        Order = visible ? 1 : 0;
    }

    /// <summary>Takes the colour of a traced tile until its data next changes.</summary>
    public void ShowAsTraced() => ChangeLook(ColorSelected, SelectedRoundness, 0.1f, 0.1f);

    public void TileDataDidChange()
    {
        if (Data is null)
            return;

        if (Data.Selected != theSelected)
        {
            theSelected = Data.Selected;
            theScaleChange?.Stop();
            theScaleChange = this.Tween().ScaleTo(theSelected ? SelectedScale : 1, 0.1f, Ease.OutBack);
        }

        ChangeLook(GetColor(Data), theSelected ? SelectedRoundness : TileFace.Roundness, theSelected ? 0.1f : 0.5f, 0.1f);
    }

    protected override void OnDestroy() => SetData(null);

    private void Appear(string sound)
    {
        SiblingIndex = 0;
        GameSounds.Play(sound);
    }

    private void ShowFace(TileData data)
    {
        Background.SetSymbol(data.Symbol);
        (Background.FontColor, Background.Color) = GetColor(data);
    }

    private void ChangeLook(TileColor color, float roundness, float seconds, float labelSeconds)
    {
        theColorChange?.Stop();
        theColorChange = this.Tween()
            .On(Background).ColorTo(color.BackgroundColor, seconds)
            .With.Value(Background.Radius, roundness * Side, seconds, radius => Background.Radius = radius)
            .With.On(Background.LabelLetter).ColorTo(color.FontColor, labelSeconds)
            .With.On(Background.LabelPoints).ColorTo(color.FontColor, labelSeconds);
    }

    /// <summary>The colours of a tile in one state.</summary>
    public readonly record struct TileColor(SKColor FontColor, SKColor BackgroundColor);
}
