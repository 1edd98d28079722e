using Tavrin.Solver;

namespace Tavrin;

public partial class GameController
{
    /// <summary>Each tile of a path sounds a step higher up the major scale.</summary>
    private static readonly int[] thePickSemitones = [0, 2, 4, 5, 7, 9, 12];

    private readonly List<TileData> theSelectedTiles = [];

    /// <summary>A finger is down on a path.</summary>
    public bool IsTracing => theSelectedTiles.Count > 0;

    protected virtual void AddSelectedTile(TileData tile)
    {
        theSelectedTiles.Add(tile);
        UpdateWord();
        tile.SetSelected(true);
    }

    protected virtual void RemoveSelectedTile(TileData tile)
    {
        theSelectedTiles.Remove(tile);
        UpdateWord();
        tile.SetSelected(false);
    }

    protected bool IsWord(IReadOnlyList<TileData> path) => path.Count >= BoardSolver.MinWordLength
        && theSolver.IsValidWord([.. path.Select(tile => Symbol.ToChar(tile.Symbol.Letter))]);

    private void ListenTo(BoardGrid board)
    {
        board.CellPressed += OnTouchBegan;
        board.CellEntered += OnTouchMoved;
        board.Released += OnTouchEnded;
        board.Cancelled += DropPath;
    }

    private void OnTouchBegan(int x, int y)
    {
        if (IsStarted && theGameView.GetTile(x, y)?.Data is { } tile)
            AddSelectedTile(tile);
    }

    private void OnTouchMoved(int x, int y)
    {
        if (!IsTracing || theGameView.GetTile(x, y)?.Data is not { } tile)
            return;

        if (theSelectedTiles.Contains(tile))
        {
            while (theSelectedTiles[^1] != tile)
                RemoveSelectedTile(theSelectedTiles[^1]);
        }
        else if (theSelectedTiles.Count < GameSettings.MaxWordSize && tile.IsNeighborOf(theSelectedTiles[^1]))
        {
            AddSelectedTile(tile);
        }
    }

    private void OnTouchEnded()
    {
        // A frame's input comes before its update, and a word must not count once the time is up.
        UpdateClock();
        if (!IsTracing)
            return;

        PlayWord();
        DropPath();
    }

    private void DropPath()
    {
        foreach (var tile in Enumerable.Reverse(theSelectedTiles))
            tile.SetSelected(false);

        theSelectedTiles.Clear();
        theGameView.ClearWord();
        if (IsStarted && theIsCountOwed)
            CheckForPossibleWords().Forget();
    }

    private WordInfo GetSelectedWordInfo()
    {
        var word = TurnData.PlayedWord.From(theSelectedTiles);
        return new WordInfo([.. theSelectedTiles], word.Score, word.Bonus, IsWord(theSelectedTiles));
    }

    private void UpdateWord()
    {
        var info = GetSelectedWordInfo();
        theGameView.UpdateWord(theGameData.HasLexiscope, info);
        GameSounds.Play("chip_pick", MathF.Pow(2, thePickSemitones[info.Letters.Count - 1] / 12f));
        if (theGameData.HasLexiscope && info.IsValid)
            Vibration.Short();

        ShowPathOutlook(info).Forget();
    }

    /// <summary>With the Lexiscope the tiles tell whether the path is alive; without it they give nothing away.</summary>
    private async Task ShowPathOutlook(WordInfo info)
    {
        // A path search cancels the count that is under way.
        theIsCountOwed |= theSolver.IsCounting;

        // Without an answer the path has changed again, and a later search speaks for it.
        if (await theSolver.HasMoreWords(info.Letters) is not { } canGrow || !IsTracing)
            return;

        var hasLexiscope = theGameData.HasLexiscope;
        foreach (var tile in theSelectedTiles)
            tile.SetValid(!hasLexiscope || info.IsValid || canGrow);

        if (!hasLexiscope)
            return;

        if (info.IsValid || !canGrow)
            GameSounds.Play(info.IsValid ? "tile_select" : "tile_select_invalid");
        theGameView.ShowBestWordPossible(hasMoreWords: !info.IsValid || canGrow);
    }

    /// <summary>A traced path, and what it would score if it is a word.</summary>
    public readonly record struct WordInfo(IReadOnlyList<TileData> Letters, int Points, int Bonus, bool IsValid)
    {
        public int TotalPoints => Points + Bonus;
    }
}
