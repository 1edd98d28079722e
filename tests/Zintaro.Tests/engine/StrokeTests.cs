/*
 * Checks which cells of a 3x3 grid a straight way between two points touches, and in which order.
 */
using System.Numerics;
using Tavrin;

namespace Zintaro.Tests;

public sealed class StrokeTests
{
    /// <summary>
    /// A way at x = 0.5 runs midway between two columns and touches neither; one without length
    /// touches nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2, 0, "0,0 1,0 2,0")]
    [InlineData(2.2f, 2, 0, 0, "2,2 1,1 0,0")]
    [InlineData(0, 0, 1, 1, "0,0 1,1")]
    [InlineData(0.5f, 0, 0.5f, 2, "")]
    [InlineData(1, 1, 1, 1, "")]
    public void AWayTouchesTheCellsItPassesNearInItsOrder(float x0, float y0, float x1, float y1, string expected)
    {
        Span<(int X, int Y)> cells = stackalloc (int, int)[9];
        var count = Stroke.CellsAlong(new Vector2(x0, y0), new Vector2(x1, y1), 3, 3, cells);
        Assert.Equal(expected, string.Join(' ', cells[..count].ToArray().Select(cell => $"{cell.X},{cell.Y}")));
    }
}
