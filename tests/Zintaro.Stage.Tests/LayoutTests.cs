/*
 * Checks the rectangles that columns, grids and the root get from the layout, in a design of 1080
 * by 1920 units. Each test calls Play after a change and before reading a rectangle, since the
 * layout is brought up to date in a frame.
 */
namespace Zintaro.Stage.Tests;

public sealed class LayoutTests : StageRig
{
    [Fact]
    public void AColumnSharesItsRoomAndClosesUpOverInactiveChildren()
    {
        SceneObject head, body, foot, badge;
        World.Root.Add(new Column
        {
            Padding = 40,
            Gap = 20,
            Children =
            [
                head = new SceneObject { Height = 100 },
                body = new SceneObject { Grow = 1 },
                foot = new SceneObject { Square = 200, Anchor = Anchor.Right },
                badge = new SceneObject { Square = 10, Floating = true, Anchor = Anchor.TopRight },
            ],
        });
        Play();
        // The padding leaves 1840 of the height; less 100, 200 and two gaps of 20, the body gets
        // 1500, from 160 to 1660. The floating badge takes no room and ignores the padding.
        Assert.Equal(
            [new(40, 160, 1040, 1660), new(840, 1680, 1040, 1880), new(1070, 0, 1080, 10)],
            new[] { body.Rect, foot.Rect, badge.Rect });

        head.Active = false;
        head.Height = 300;
        Play();
        // An inactive head gives up its gap too, so the body starts at the padding. Back again
        // with its new height, it pushes the body to 40 + 300 + 20 = 360.
        Assert.Equal(40, body.Rect.Top);
        head.Active = true;
        Play();
        Assert.Equal(360, body.Rect.Top);
    }

    [Fact]
    public void AGridFillsRowsOfEqualCells()
    {
        var grid = World.Root.Add(new Grid(3) { Anchor = Anchor.Top, Width = 320, Gap = 10 });
        grid.Add(Enumerable.Range(0, 4).Select(_ => new SceneObject { Height = 100 }));
        Play();
        // Three columns with two gaps of 10 in 320 make cells 100 wide. Four children need two
        // rows, 100 + 10 + 100 high, and the fourth starts the second row.
        Assert.Equal((210, new SKRect(0, 110, 100, 210)), (grid.Size.Y, grid.Children[3].Rect));
    }

    /// <summary>
    /// The scale is the smaller of width / 1080 and height / 1920, and the other side gains units.
    /// For 1920 by 960 it is 0.5, which gives 3840 by 1920.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1080, 1920)]
    [InlineData(1920, 960, 3840, 1920)]
    [InlineData(2160, 5000, 1080, 2500)]
    public void TheDesignAlwaysFitsTheWindow(int width, int height, float unitsWide, float unitsHigh)
    {
        World.Resize(width, height);
        Play();
        Assert.Equal(new Vector2(unitsWide, unitsHigh), World.Root.Size);
    }
}
