/*
 * Drives buttons, popups and lists with simulated pointer, key and wheel input. Each test adds its
 * controls, sends events through the rig and calls Play to let time pass, so that animations have
 * settled before the asserts. The handlers count into theClicks, which starts at 0 in each test
 * because xUnit creates a new instance for each.
 */
namespace Zintaro.Stage.Tests;

public sealed class ControlTests : StageRig
{
    private int theClicks;

    [Fact]
    public void AButtonCountsOneClickForADoubleClickAndNoneForAReleaseBesideIt()
    {
        World.Root.Add(new Button(() => theClicks++) { Square = 100, Anchor = Anchor.TopLeft });
        // The first press is released at x = 500, outside the 100-unit button, and the second is
        // cancelled, so neither may count.
        Send(new PointerDown(new(50, 50)), new PointerUp(new(500, 50)), new PointerDown(new(50, 50)), new PointerCancel());
        Assert.Equal(0, theClicks);
        Click(50, 50);
        Click(50, 50);
        Assert.Equal(1, theClicks);
    }

    [Fact]
    public void APopupHasEscapeAndThePointerToItself()
    {
        World.Root.Add(new Button(() => theClicks++));
        var (lower, upper) = (new Popup { CloseOnClickOverlay = false }, new Popup());
        lower.Show();
        upper.Show();
        Play(0.5);
        Send(new KeyPress(Key.Escape));
        // Only the upper popup closes, and PressedKey is null because the popup has used up the
        // key.
        Assert.Equal((null, true, false), (Input.PressedKey, lower.IsShown, upper.IsShown));
        Play(0.5);
        // The lower popup is still open, so the click may not reach the button behind it, and
        // CloseOnClickOverlay = false keeps the popup open.
        Click(10, 10);
        Assert.Equal((0, true), (theClicks, lower.IsShown));
    }

    [Fact]
    public void QueuedPopupsShowOneAtATimeAndAllTellOfTheirEnd()
    {
        Restart(new Scene("Only", () => []));
        Play();
        var closed = 0;
        Popup[] popups = [new(), new(), new(), new()];
        foreach (var popup in popups)
        {
            popup.Closed += () => closed++;
            popup.Open(queued: true);
        }

        // Popup 1 is withdrawn while it still waits, then popup 0 ends, so the turn passes to
        // popup 2.
        popups[1].Hide();
        popups[0].Hide();
        Play(1);
        Assert.Equal([false, false, true, false], popups.Select(popup => popup.IsShown));
        Scenes.Load(0);
        Play();
        // Two were hidden by hand and two ended with the scene, including popup 3, which had not
        // yet had its turn.
        Assert.Equal(4, closed);
    }

    [Fact]
    public void DraggingAListDoesNotClickAndItSpringsBackFromItsEnd()
    {
        // The body is 2420 high in a view of 1920, so the largest resting offset is 500. From 300,
        // a further drag of 900 overshoots that end and has to spring back.
        var list = World.Root.Add(new ScrollList { Body = new Button(() => theClicks++) { Height = 2420 } });
        Drag(new(500, 1500), new(0, -300));
        Play(1);
        Assert.Equal((0, 300), (theClicks, list.Offset));
        Drag(new(500, 1500), new(0, -900));
        Assert.True(list.Offset > 500);
        Play(1);
        Assert.Equal(500, list.Offset);
        Send(new Wheel(new(500, 500), new(0, -9)));
        Play(1);
        Assert.Equal(0, list.Offset);
    }

    [Theory]
    [InlineData(-100, 1)]
    [InlineData(-300, 2)]
    [InlineData(300, 0)]
    public void ASnapListRestsOnAPage(float drag, int page)
    {
        var list = World.Root.Add(new SnapList());
        list.Pages.Add(new SceneObject(), new SceneObject(), new SceneObject());
        list.GoToPage(1, animated: false);
        Drag(new(540, 500), new(drag, 0));
        Play(1);
        // Left must be 0 as well, which shows that the page has come to rest and not just that the
        // index changed.
        Assert.Equal((page, 0), (list.CurrentPage, list.Pages.Children[page].WorldRect.Left));
    }
}
