namespace Tavrin;

/// <summary>Which cells a pointer touches. Points are in cells: the middle of the cell in column x and row y is (x, y).</summary>
public static class Stroke
{
    /// <summary>Small enough for a diagonal to pass between the two cells beside it with room to spare.</summary>
    private const float RadiusInCells = 0.4f;

    /// <summary>The cell that a stroke begins on, which answers on its whole square.</summary>
    public static (int X, int Y) CellAt(Vector2 point) => ((int)MathF.Floor(point.X + 0.5f), (int)MathF.Floor(point.Y + 0.5f));

    /// <summary>
    /// The cells whose middle the straight way between two samples comes near, in the order it does, written into cells,
    /// which has room for every cell of the board; returns how many.
    /// </summary>
    /// <remarks>Into a buffer of the caller's: it runs for every move of a traced word, so it makes no garbage.</remarks>
    public static int CellsAlong(Vector2 start, Vector2 end, int width, int height, Span<(int X, int Y)> cells)
    {
        var way = end - start;
        if (way == Vector2.Zero)
            return 0;

        Span<float> nearests = stackalloc float[cells.Length];
        var count = 0;
        for (var index = 0; index < width * height; index++)
        {
            var middle = new Vector2(index % width, index / width);
            var nearest = Math.Clamp(Vector2.Dot(middle - start, way) / way.LengthSquared(), 0, 1);
            if (!(Vector2.Distance(start + way * nearest, middle) <= RadiusInCells))
                continue;

            // Sorted as they come; cells at the same spot on the way stay in the order of the board.
            var at = count++;
            for (; at > 0 && nearests[at - 1] > nearest; at--)
                (nearests[at], cells[at]) = (nearests[at - 1], cells[at - 1]);

            (nearests[at], cells[at]) = (nearest, (index % width, index / width));
        }

        return count;
    }
}
