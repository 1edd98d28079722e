namespace Tavrin;

/// <summary>Which cells a pointer touches. Points are in cells: the middle of the cell in column x and row y is (x, y).</summary>
public static class Stroke
{
    /// <summary>Small enough for a diagonal to pass between the two cells beside it with room to spare.</summary>
    private const float RadiusInCells = 0.4f;

    /// <summary>The cell that a stroke begins on, which answers on its whole square.</summary>
    public static (int X, int Y) CellAt(Vector2 point) => ((int)MathF.Floor(point.X + 0.5f), (int)MathF.Floor(point.Y + 0.5f));

    /// <summary>The cells whose middle the straight way between two samples comes near, in the order it does.</summary>
    public static IEnumerable<(int X, int Y)> CellsAlong(Vector2 start, Vector2 end, int width, int height)
    {
        var way = end - start;
        if (way == Vector2.Zero)
            return [];

        return
            from index in Enumerable.Range(0, width * height)
            let middle = new Vector2(index % width, index / width)
            let nearest = Math.Clamp(Vector2.Dot(middle - start, way) / way.LengthSquared(), 0, 1)
            where Vector2.Distance(start + way * nearest, middle) <= RadiusInCells
            orderby nearest
            select (index % width, index / width);
    }
}
