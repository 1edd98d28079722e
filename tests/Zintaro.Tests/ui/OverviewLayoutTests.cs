/*
 * Checks the sizes that the two overview layouts give to their tiles and to themselves. Each test
 * passes a layout to Lay, which fills it, runs a layout pass under the root and hands it back to
 * be measured.
 */
using System.Numerics;

namespace Zintaro.Tests;

public sealed class OverviewLayoutTests : UITest
{
    private static readonly Vector2 theSpacing = new(25, 10);

    /// <summary>
    /// At width 700, 3 cells of 200 and 4 gaps of 25 fill a row, so 7 tiles need 3 rows; without
    /// tiles, one row's height remains.
    /// </summary>
    [Theory]
    [InlineData(700, 7, 200, 3)]
    [InlineData(700, 0, 200, 1)]
    [InlineData(1025, 8, 225, 2)]
    public void AGridHasAtLeastThreeColumnsAndGrowsByRows(float width, int tiles, float cell, int rows)
    {
        var grid = Lay(new OverviewGridLayout { Width = width, Spacing = theSpacing }, tiles);

        Assert.Equal(rows * cell + (rows + 1) * theSpacing.Y, grid.Size.Y);
        Assert.All(grid.Children, tile => Assert.Equal(new Vector2(cell), tile.Size));
    }

    [Fact]
    public void TheStripIsOneRowOfTheGridsCells()
    {
        var strip = Lay(new OverviewListLayout(700) { Spacing = theSpacing }, 5);

        // The cell is 200, as in a grid 700 wide, so tiles step by 225 and the height is 200 + 2 *
        // 10.
        Assert.Equal(new Vector2(25 + 5 * 225, 220), strip.Size);
        Assert.Equal((25 + 4 * 225, 10), (strip.Children[4].Rect.Left, strip.Children[4].Rect.Top));
    }

    private static OverviewGridLayout Lay(OverviewGridLayout layout, int tiles)
    {
        layout.Anchor = Anchor.TopLeft;
        World.Root.Add(layout).Add(Enumerable.Range(0, tiles).Select(_ => new SceneObject()));
        World.UpdateLayout();
        return layout;
    }
}
