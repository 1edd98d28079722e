namespace Tavrin;

/// <summary>One cell of a board. A board is an array of these by <see cref="Index"/>, with null for a hole.</summary>
public sealed class TileData
{
    private ITileData? theView;

    public TileData(int anIndex, int aBoardWidth, int aBoardHeight, Symbol aSymbol)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(anIndex, aBoardWidth * aBoardHeight);
        (Index, X, Y, Symbol) = (anIndex, anIndex % aBoardWidth, anIndex / aBoardWidth, aSymbol);
    }

    public TileData(int anIndex, int x, int y, string aSymbolString) =>
        (Index, X, Y, Symbol) = (anIndex, x, y, new Symbol(aSymbolString));

    /// <summary>The view of a tile.</summary>
    public interface ITileData
    {
        void TileDataDidChange();
    }

    public int Index { get; }

    public int X { get; }

    public int Y { get; }

    public Symbol Symbol { get; }

    /// <summary>The tile is part of the path being traced.</summary>
    public bool Selected { get; private set; }

    /// <summary>The path that the tile is part of is shown as playable.</summary>
    public bool IsValid { get; private set; }

    public void SetSelected(bool selected)
    {
        Selected = selected;
        IsValid &= selected;
        theView?.TileDataDidChange();
    }

    public void SetValid(bool isValidWord)
    {
        IsValid = isValidWord;
        theView?.TileDataDidChange();
    }

    public void SetView(ITileData? view) => theView = view;

    public bool IsNeighborOf(TileData other) => Math.Max(Math.Abs(X - other.X), Math.Abs(Y - other.Y)) == 1;

    public TileData Clone() => new(Index, X, Y, Symbol.ToString());
}
