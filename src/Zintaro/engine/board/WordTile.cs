/*
 * Shows one letter or the points in the word preview, popping in and shrinking out. Show and Hide
 * switch the status at once, while the scale and, on hiding, Active follow with the tween.
 * IsVisible therefore tells the state last asked for, not what is still on screen.
 */
namespace Tavrin;

/// <summary>One place of the word preview: a letter, or the disc with the word's points.</summary>
public sealed class WordTile : SceneObject
{
    public const float Side = 102;

    private readonly TileFace Background = new(Side);
    private VisibilityStatus theStatus;

    public WordTile()
    {
        (Square, Anchor, Scale, Active) = (Side, Anchor.Center, Vector2.Zero, false);
        Add(Background);
    }

    public enum VisibilityStatus
    {
        Hidden = 0,
        Visible = 1,
    }

    public bool IsVisible => theStatus == VisibilityStatus.Visible;

    /// <summary>The best-word effect. The row places it, behind all of its tiles.</summary>
    public Sparks ParticleSystem { get; } = new() { Reach = 125 };

    public static WordTile ForPoints()
    {
        var tile = new WordTile();
        (tile.Background.Radius, tile.Background.Lip, tile.Background.Color) = (Box.Round, 0, Theme.Gold.Faded(0));
        (tile.Background.Border, tile.Background.BorderColor) = (6, Theme.Gold);
        (tile.Background.FontColor, tile.Background.LabelLetter.FontSize) = (Theme.Gold, 54);
        return tile;
    }

    public void SetLetter(Symbol symbol) => Background.SetSymbol(symbol);

    /// <summary>
    /// Sets the text directly, as SetSymbol would also replace the font size of 54 that ForPoints
    /// chose.
    /// </summary>
    public void SetPoints(string text) => Background.LabelLetter.Text = text;

    /// <summary>Fills the points' ring with gold.</summary>
    public void SetValid(bool isValid) => Background.Retween()
        .ColorTo(Theme.Gold.Faded(isValid ? 1 : 0), 0.5f)
        .With.On(Background.LabelLetter).ColorTo(isValid ? Theme.Ink : Theme.Gold, 0.15f);

    public void SetBestWordPossible(bool on) => ParticleSystem.IsPlaying = on;

    public void Show()
    {
        // The preview calls this for tiles already up too; without the check they would shrink to
        // zero and pop in again.
        if (IsVisible)
            return;

        (theStatus, Active, Scale) = (VisibilityStatus.Visible, true, Vector2.Zero);
        this.Retween().ScaleTo(1, 0.2f, Ease.OutBack);
    }

    public void Hide()
    {
        if (!IsVisible)
            return;

        theStatus = VisibilityStatus.Hidden;
        // The row holds the sparks, not this tile, so deactivating the tile would not end them.
        SetBestWordPossible(false);
        this.Retween().ScaleTo(0, 0.1f).Then(() => Active = false);
    }
}
