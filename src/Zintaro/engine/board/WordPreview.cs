namespace Tavrin;

/// <summary>The row above the board that spells the traced path and, with the Lexiscope, tells what it would score.</summary>
public sealed class WordPreview : SceneObject
{
    private const float Pitch = WordTile.Side + 12;

    private readonly SceneObject theRow = new();
    private readonly WordTile[] WordTiles = [.. Enumerable.Range(0, GameSettings.MaxWordSize).Select(_ => new WordTile())];
    private readonly WordTile WordPointsTile = WordTile.ForPoints();

    public WordPreview()
    {
        Add(theRow).Add([.. WordTiles.Select(tile => tile.ParticleSystem), .. WordTiles, WordPointsTile]);
        foreach (var (i, tile) in WordTiles.Index())
            tile.Position = tile.ParticleSystem.Position = new Vector2(i * Pitch, 0);
    }

    public void Show(bool hasLexiscope, GameController.WordInfo info)
    {
        var length = info.Letters.Count;
        if (length == 0)
        {
            Hide();
            return;
        }

        // The points count as one more tile, or a long word would push them out of the window.
        var centred = new Vector2(-length * Pitch / 2, 0);
        if (!WordPointsTile.IsVisible)
            theRow.Position = centred;
        theRow.Retween().MoveTo(centred, 0.2f, Ease.OutBack);

        foreach (var (i, tile) in WordTiles.Index())
        {
            if (i >= length)
            {
                tile.Hide();
                continue;
            }

            tile.SetLetter(info.Letters[i].Symbol);
            tile.Show();
        }

        WordPointsTile.Position = new Vector2(length * Pitch, 0);
        WordPointsTile.SetValid(hasLexiscope && info.IsValid);
        WordPointsTile.SetPoints(hasLexiscope ? info.TotalPoints.ToText() : "?");
        WordPointsTile.Show();
    }

    public void Hide()
    {
        foreach (var tile in WordTiles)
            tile.Hide();
        WordPointsTile.Hide();
    }

    public void SetBestWordPossible(bool on)
    {
        foreach (var tile in WordTiles)
            tile.SetBestWordPossible(on && tile.IsVisible);
    }

    /// <summary>Lets the points of a played word rise towards the score.</summary>
    public void Celebrate(int points)
    {
        var label = Add(new Label("+" + points.ToText())
        {
            FontSize = 112,
            Weight = FontWeight.Black,
            Color = Theme.Gold,
            Scale = new Vector2(0.4f),
        });
        label.Tween()
            .ScaleTo(1, 0.22f, Ease.OutBack)
            .Delay(0.2f)
            .MoveTo(new Vector2(0, -190), 0.3f, Ease.InCubic)
            .With.FadeTo(0, 0.3f, Ease.InCubic)
            .Then(label.Destroy);
    }
}
