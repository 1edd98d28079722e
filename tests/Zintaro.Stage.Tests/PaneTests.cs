/*
 * Checks that a pane notices changes to what lies behind it and ignores those in front. The theory
 * builds a back box, a column holding the pane between two boxes, and a front box, then applies
 * one named change. It compares the pane's Behind value from before with the one after the next
 * frame.
 */
namespace Zintaro.Stage.Tests;

public sealed class PaneTests : StageRig
{
    // Behind the pane: the back, the part of the column before it, and every parent's own look. In front: the rest.
    public static TheoryData<string, bool> Changes => new()
    {
        { "back's child recoloured", true },
        { "part before the pane hidden", true },
        { "child added behind", true },
        { "column faded", true },
        { "part before the pane moved by the layout", true },
        { "window resized", true },
        { "pane put in front of its neighbour", true },
        { "part after the pane recoloured", false },
        { "front moved", false },
        { "pane's own child added", false },
        { "nothing", false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void APaneTellsAChangeBehindItFromOneInFront(string change, bool isBehind)
    {
        var (back, column, front) = (new Box { Children = [new Box()] }, new Column { Justify = Align.Center }, new Box());
        var (under, pane, over) = (new Box { Height = 10 }, new TestPane(), new Box { Height = 10 });
        column.Add(under, pane, over);
        World.Root.Add(back, column, front);
        // The first layout has to be over before the value is read, or it would count as a change
        // itself.
        Play();
        var before = pane.Behind;

        // The names must match those in Changes exactly, because an unknown one falls through to
        // null and does nothing, like "nothing". Growing the part after the pane counts as behind
        // because the column is centred: the added height shifts the part before the pane upwards.
        // SiblingIndex = 2 moves the pane past its later neighbour, which then lies behind it.
        Action? act = change switch
        {
            "back's child recoloured" => () => ((Box)back.Children[0]).Color = SKColors.Red,
            "part before the pane hidden" => () => under.Active = false,
            "child added behind" => () => back.Add(new Box()),
            "column faded" => () => column.Alpha = 0.5f,
            "part before the pane moved by the layout" => () => over.Height = 200,
            "window resized" => () => World.Resize(540, 960),
            "pane put in front of its neighbour" => () => pane.SiblingIndex = 2,
            "part after the pane recoloured" => () => over.Color = SKColors.Red,
            "front moved" => () => front.Position = new Vector2(5, 5),
            "pane's own child added" => () => pane.Add(new Box()),
            _ => null,
        };
        act?.Invoke();
        Play();

        Assert.Equal(isBehind, pane.Behind != before);
    }

    /// <summary>
    /// Makes the inherited BehindChangedAt readable for the test, which only asks whether it
    /// differs, and reports itself as covering at all times.
    /// </summary>
    private sealed class TestPane : Pane
    {
        public long Behind => BehindChangedAt;

        protected override bool IsCovering => true;
    }
}
