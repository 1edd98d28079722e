/*
 * Drives scrolling, keyboard avoidance, coach marks and screen flow through simulated input and
 * checks the state they end in. Each test builds its widgets under the root or the base class's
 * UI, acts on them, and lets time run between steps because the effects take several frames.
 */
using System.Numerics;

namespace Zintaro.Tests;

public sealed class WidgetTests : UITest
{
    [Theory]
    [InlineData(200, 0)]
    [InlineData(320, 1)]
    [InlineData(900, 1)]
    public void OnlyALongPullRefreshesOnceAndHoldsTheListOpen(float pull, int refreshes)
    {
        var list = World.Root.Add(new UIScrollView());
        var control = list.AddComponent(new UIRefreshControl(list));
        var count = 0;
        control.OnRefresh += () => count++;
        Pull(new(500, 300), new(0, pull));
        // A pull of 200 springs back to 0 without a refresh; 320 and 900 refresh once, and the
        // list rests at -150 until EndRefreshing.
        Assert.Equal((refreshes, -150 * refreshes), (count, list.Offset));
        control.EndRefreshing();
        Play(1);
        Assert.Equal((refreshes, 0), (count, list.Offset));
    }

    /// <summary>
    /// Offsets grow against the drag. An equal 100 by 100 drag stays with the inner list, while 120
    /// vertical against 100 horizontal moves just the outer one.
    /// </summary>
    [Theory]
    [InlineData(-100, -100, 100, 0)]
    [InlineData(-100, -120, 0, 120)]
    public void AnInnerListLeavesSteepDragsToTheOuter(float x, float y, float innerOffset, float outerOffset)
    {
        var inner = new ScrollRectExt { Height = 3000, Body = new SceneObject { Width = 3000 } };
        var outer = inner.ScrollParent = World.Root.Add(new ScrollList { Body = inner });
        Pull(new(500, 900), new(x, y));
        Assert.Equal((innerOffset, outerOffset), (inner.Offset, outer.Offset));
    }

    [Fact]
    public void TheScreensMakeRoomForAnOnScreenKeyboard()
    {
        var device = (HeadlessDevice)Device.Current;
        var container = UI.Descendants<ScreenContainer>().Single();
        var field = container.Add(new InputField("") { Anchor = Anchor.AcrossBottom, Margin = new Insets(Bottom: 480) });
        Click(field);
        device.KeyboardCover = 0.4f;
        Play(1);
        // The field's bottom margin of 480 is 0.25 of 1920, so a keyboard covering 0.4 overlaps it
        // by 0.15, and the container rises by just that, 288.
        Assert.Equal(-0.15 * 1920, container.Position.Y, 0.1);
        device.KeyboardCover = 0;
        Play(1);
        Assert.Equal(Vector2.Zero, container.Position);
    }

    [Fact]
    public void ACoachMarkShowsOnceStaysOnScreenAndClaimsAnyTap()
    {
        var (taps, completions) = (0, 0);
        var button = UI.UICanvas.Add(new Button(() => taps++) { Square = 100, Anchor = Anchor.BottomRight });
        var marker = button.AddComponent(new InfoMarker
        {
            MarkerId = InfoMarker.InfoMarkerId.GameResultTwoTurns,
            DisplayFilter = InfoMarker.Filter.OnlyOnce,
            DisplayOffset = Positioning.Below,
            BlockAndClaimAnyTouch = true,
            CutoutShape = CutoutShape.Circle,
        });
        Assert.True(marker.Show(() => completions++));
        Play(1);
        // The button sits in the bottom right corner with the box requested below it, so the box
        // has to be shifted to fit.
        Assert.True(World.Root.Bounds.Contains(UI.Descendants<InfoBox>().Single().WorldRect));
        Click(button);
        Play(0.5);
        // The tap lands on the button but is claimed by the marker: it completes once, and the
        // button's own action does not run.
        Assert.Equal((0, 1, 0), (taps, completions, UI.InlayCanvas.CutoutBackground.Color.Alpha));
        Assert.False(marker.Show());
    }

    [Fact]
    public void AFlowChangesScreensAndEveryHookRunsAFrameLate()
    {
        var (first, second) = (UI.AddScreen(new TracedScreen { Name = "First" }), UI.AddScreen(new TracedScreen()));
        var flow = new StateMachine();
        var (start, next) = (flow.AddState("Start"), flow.AddState("Next"));
        start.Show(first, back: next);
        next.Show(second).Do(new ShowAlert("a", "b", localized: false, onClose: "closed")).Then(start);
        UI.AddComponent(flow);
        Play(0.04);
        // After 0.04 the screen counts as shown, yet no hook has run, so code must not rely on the
        // start hook by then.
        Assert.Equal((true, ""), (first.IsShown, first.Trace));
        Play(1);
        Send(new KeyPress(Key.Escape));
        Play(1);
        Assert.Equal(("<>()", false, true, next), (first.Trace, first.Active, second.IsShown, flow.Current));
        // With the alert open, Escape ends this step and Then leads back to start, within the 0.02
        // that Send plays.
        Send(new KeyPress(Key.Escape));
        Assert.Equal(start, flow.Current);
    }

    private sealed class TracedScreen : UIScreen
    {
        public TracedScreen() => Add(Header());

        /// <summary>
        /// Gains one character per hook call, so a comparison checks order and repeats too:
        /// "&lt;&gt;()" is one full show and hide.
        /// </summary>
        public string Trace { get; private set; } = "";

        protected override void OnUIScreenShowStart() => Trace += "<";

        protected override void OnUIScreenShowFinished() => Trace += ">";

        protected override void OnUIScreenHideStart() => Trace += "(";

        protected override void OnUIScreenHideFinished() => Trace += ")";
    }
}
