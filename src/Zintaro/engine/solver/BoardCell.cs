namespace Tavrin.Solver;

/// <summary>A tile as the solver sees it.</summary>
public sealed class BoardCell(int cellIndex, char data)
{
    internal readonly int cellIndex = cellIndex;
    internal readonly char data = data;

    /// <summary>The eight cells around this one; null beyond the edge of the board.</summary>
    internal readonly BoardCell?[] neighbors = new BoardCell?[8];

    /// <summary>On the path being searched.</summary>
    internal bool visited;

    /// <summary>Not taken by a played word.</summary>
    internal bool available = true;

    public BoardCell(BoardCell src)
        : this(src.cellIndex, src.data) => available = src.available;
}
