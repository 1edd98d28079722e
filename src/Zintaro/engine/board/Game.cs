/*
 * Shows the tiles, the word trail and the effects of a turn, as its caller reports what happened.
 * theTileViews holds a cell's tile view or null, and theEmptyTileViews the empty cell, which is
 * hidden when a tile lands and shown again when one is removed. The three opening phases go
 * through RunPhase, which reports to the listener when the last tile is done, so Initialize must
 * come before them. Afterwards words are shown, played and undone without any report.
 */
namespace Tavrin;

/// <summary>The board view of one turn, with its clock and word preview. It animates, and decides no rules.</summary>
public sealed partial class Game : Column
{
    private const float PhaseIntervalInSec = 0.04f;
    private const float UndoIntervalInSec = 0.01f;
    private const float LongestShowDelayInSec = 0.6f;

    private readonly Tile?[,] theTileViews;
    private readonly SceneObject[,] theEmptyTileViews;
    private Tile? theStrokeTile;
    private IGameListener? theListener;

    /// <summary>Told once of each phase of the opening, when its last tile has come to rest.</summary>
    public interface IGameListener
    {
        void OnGameDidInitialize();

        void OnGameDidAddBonus();

        void OnGameDidAddTiles();
    }

    public void Initialize(IGameListener listener)
    {
        Log.Info("[Game] Initialize");
        theListener = listener;
    }

    public Tile? GetTile(int x, int y) => theTileViews[x, y];

    /// <summary>Shows the board as it was received: its empty cells, and the tiles that the last turn left.</summary>
    public void InitTilesToBoard(IEnumerable<TileData?> board)
    {
        theEmptyLayer.Tween().FadeTo(1, 0.3f);
        // CoverCell(tile) + done is one delegate that runs both in that order, so a cell is hidden
        // before its tile is counted as done.
        RunPhase(
            [.. board.OfType<TileData>()],
            (tile, _, done) => CreateTile(tile).Show(Random.Shared.NextSingle() * LongestShowDelayInSec, CoverCell(tile) + done),
            () => theListener?.OnGameDidInitialize());
    }

    /// <summary>
    /// Tiles without a view are dropped beforehand: RunPhase would count them, but no animation
    /// would ever call done, and the phase would not end.
    /// </summary>
    public void AddBonusToTilesOnBoard(IEnumerable<TileData> tiles) => RunPhase(
        [.. tiles.Where(HasView)],
        (tile, i, done) => theTileViews[tile.X, tile.Y]?.AddBonus(tile, i * PhaseIntervalInSec, done),
        () => theListener?.OnGameDidAddBonus());

    /// <summary>
    /// Only cells without a view get a tile, since CreateTile would overwrite the entry and leave
    /// the earlier view in the layer with nothing pointing to it.
    /// </summary>
    public void AddTilesToBoard(IEnumerable<TileData> tiles) => RunPhase(
        [.. tiles.Where(tile => !HasView(tile))],
        (tile, i, done) => CreateTile(tile).Add(i * PhaseIntervalInSec, CoverCell(tile) + done),
        () => theListener?.OnGameDidAddTiles());

    /// <summary>Links the tile views to the board that the turn is played on.</summary>
    public void SetTileData(IEnumerable<TileData?> board)
    {
        foreach (var tile in board.OfType<TileData>())
            theTileViews[tile.X, tile.Y]?.SetData(tile);
    }

    /// <summary>
    /// The trail follows the letters in order and takes its head from the first one. Without
    /// letters both are emptied.
    /// </summary>
    public void UpdateWord(bool hasLexiscope, GameController.WordInfo info)
    {
        WordContainer.Show(hasLexiscope, info);
        theTrail.Points = [.. info.Letters.Select(tile => GetTilePosition(tile.X, tile.Y))];
        theTrail.Head = info.Letters is [var first, ..] ? theTileViews[first.X, first.Y]?.Background : null;
    }

    public void ShowBestWordPossible(bool hasMoreWords)
    {
        WordContainer.SetBestWordPossible(!hasMoreWords);
        if (!hasMoreWords)
            GameSounds.Play("best_word");
    }

    /// <summary>
    /// Three outcomes: a valid word leaves the board, an invalid one of at least MinWordLength
    /// letters shakes it, and a shorter stroke passes in silence. The trail and the preview go in
    /// all three.
    /// </summary>
    public void DidPlayWord(GameController.WordInfo wordInfo)
    {
        theTrail.Points = [];
        if (wordInfo.IsValid)
        {
            RemoveTilesFromBoard(wordInfo.Letters);
            WordContainer.Celebrate(wordInfo.TotalPoints);
        }
        else if (wordInfo.Letters.Count >= Solver.BoardSolver.MinWordLength)
        {
            GameSounds.Play("word_invalid");
            BoardContainer.Cells.Retween(complete: true).Shake(new Vector2(12, 0), 0.25f, vibrations: 16);
        }

        WordContainer.Hide();
    }

    public void RemoveTilesFromBoard(IEnumerable<TileData> tiles)
    {
        foreach (var (position, tile) in tiles.Index())
        {
            theTileViews[tile.X, tile.Y]?.Dispose(position);
            // The entry is cleared at once, without waiting for Dispose to animate, so that
            // HasView is false and an undo can put a new tile here.
            theTileViews[tile.X, tile.Y] = null;
            theEmptyTileViews[tile.X, tile.Y].Alpha = 1;
            theSparks.Burst(GetTilePosition(tile.X, tile.Y));
        }
    }

    public void DidUndoWord(IEnumerable<TileData> tiles)
    {
        // The filter runs lazily, between the creations, so a cell that is listed twice still gets
        // one view.
        foreach (var (i, tile) in tiles.Where(tile => !HasView(tile)).Index())
        {
            var view = CreateTile(tile);
            view.SetData(tile);
            view.Add(i * UndoIntervalInSec, CoverCell(tile));
        }
    }

    public void ClearWord()
    {
        theTrail.Points = [];
        WordContainer.Hide();
    }

    /// <summary>Moves the hint mark to a cell; -1 takes it off the board.</summary>
    public void SetTileIndexWithMostWords(int tileIndex)
    {
        theStrokeTile?.SetStrokeVisible(false);
        // Cells are numbered row by row: with 5 columns, index 13 is x 3, y 2. A cell without a
        // tile shows no mark.
        theStrokeTile = tileIndex < 0 ? null : GetTile(tileIndex % BoardContainer.Columns, tileIndex / BoardContainer.Columns);
        theStrokeTile?.SetStrokeVisible(true);
    }

    public Vector2 GetTilePosition(int x, int y) => BoardContainer.PositionOf(x, y);

    /// <summary>
    /// The count is taken before the first animation starts, so a done that is called at once can't
    /// report too early. Each animation must call done exactly once. An empty list reports
    /// immediately, or the listener would wait for ever.
    /// </summary>
    private static void RunPhase(List<TileData> tiles, Action<TileData, int, Action> animate, Action report)
    {
        var moving = tiles.Count;
        if (moving == 0)
            report();

        foreach (var (i, tile) in tiles.Index())
        {
            animate(tile, i, () =>
            {
                if (--moving == 0)
                    report();
            });
        }
    }

    private Tile CreateTile(TileData tileData) =>
        theTileViews[tileData.X, tileData.Y] = theTileLayer.Add(new Tile(tileData, GetTilePosition(tileData.X, tileData.Y)));

    private bool HasView(TileData tile) => theTileViews[tile.X, tile.Y] is not null;

    // An empty cell stays until its tile has landed, so that the board never has a gap.
    private Action CoverCell(TileData tile) => () => theEmptyTileViews[tile.X, tile.Y].Alpha = 0;
}
