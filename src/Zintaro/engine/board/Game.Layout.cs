/*
 * Builds the parts of the board view that last the whole turn: clock, word preview and grid, with
 * the grid's layers for empty cells, trail, tiles and sparks. Each cell gets its empty view here,
 * while theTileViews starts out all null. The empty layer is transparent until InitTilesToBoard
 * fades it in.
 */
namespace Tavrin;

public sealed partial class Game
{
    private readonly SceneObject theEmptyLayer = new() { Alpha = 0 };
    private readonly PathTrail theTrail = new();
    private readonly SceneObject theTileLayer = new();
    private readonly Sparks theSparks = new();

    public Game(int columns, int rows)
    {
        // The grid has to exist first, because GetTilePosition asks it where each cell lies.
        BoardContainer = new(columns, rows) { Grow = 1, Margin = (42, 0) };
        (theTileViews, theEmptyTileViews) = (new Tile?[columns, rows], new SceneObject[columns, rows]);
        Add(Timer, WordContainer, BoardContainer);
        BoardContainer.Cells.Add(theEmptyLayer, theTrail, theTileLayer, theSparks);
        for (var y = 0; y < BoardContainer.Rows; y++)
        {
            for (var x = 0; x < BoardContainer.Columns; x++)
                theEmptyTileViews[x, y] = theEmptyLayer.Add(EmptyTileTemplate(GetTilePosition(x, y)));
        }
    }

    public GameTimer Timer { get; } = new() { Height = 76, Margin = (Theme.Margin, 0) };

    public WordPreview WordContainer { get; } = new() { Height = 236 };

    public BoardGrid BoardContainer { get; }

    private static Box EmptyTileTemplate(Vector2 position) => new()
    {
        Square = Tile.Side - 6,
        Radius = Tile.Side * TileFace.Roundness,
        Color = Theme.Well,
        Anchor = Anchor.Center,
        Position = position,
    };
}
