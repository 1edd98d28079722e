/*
 * Pins down when components, scenes, routines, tweens and redraws begin and end. The tests change
 * objects directly and step time with Play, because much of the effect comes only in a later
 * frame. Tracer components and callbacks write words into theTrace, so the order of the entries is
 * the order of the calls. Where a test asserts before Play as well as after it, the delay itself
 * is part of what is checked.
 */
namespace Zintaro.Stage.Tests;

public sealed class LifecycleTests : StageRig
{
    private readonly List<string> theTrace = [];

    [Fact]
    public void ComponentsWakeAtOnceButStartOnlyWhenActive()
    {
        var item = World.Root.Add(new SceneObject { Active = false, Components = [new Tracer(theTrace)] });
        Play();
        // Separates what happened while the object was inactive, which is only the awake, from
        // what activation brings.
        theTrace.Add("|");
        item.Active = true;
        // Long enough for two frames, hence the two updates in the expected trace.
        Play(0.04);
        item.Destroy();
        Play();
        Assert.Equal("awake | enable start update update disable destroy", string.Join(' ', theTrace));
    }

    [Fact]
    public void OnlyPersistentObjectsOutliveTheirScene()
    {
        var (stays, goes) = (new SceneObject { Persistent = true }, new SceneObject());
        Restart(new Scene("First", () => [stays, goes]), new Scene("Second", () => []));
        Play();
        Scenes.Load("Second");
        // Load only asks for the change; the old scene's objects live on until the next frame.
        Assert.True(goes.IsLive);
        Play();
        Assert.Equal((1, true, true), (Scenes.ActiveIndex, stays.IsLive, goes.IsDestroyed));
    }

    [Fact]
    public void AFailingHandlerIsLoggedAndTheFrameGoesOn()
    {
        World.MainThread.Post(() => throw new InvalidOperationException());
        World.Root.Add(new Button(() => throw new InvalidOperationException()))
            .Tween().Then(() => throw new InvalidOperationException());
        World.Root.Add(new SceneObject { Components = [new Tracer(theTrace)] });
        Click(10, 10);
        // The posted action, the click handler and the tween step each throw once, making three
        // errors. The tracer still gets its update in both frames that the click takes.
        Assert.Equal((3, 2), (Errors.Count, theTrace.Count(entry => entry == "update")));
        Errors.Clear();
    }

    [Fact]
    public void DescendantsComeBackToFrontAndSurviveEditsOnTheWay()
    {
        var tree = new SceneObject
        {
            Name = "a",
            Children =
            [
                new SceneObject { Name = "b", Children = [new SceneObject { Name = "c" }, new SceneObject { Name = "d", Components = [new Tracer(theTrace)] }] },
                new SceneObject { Name = "e" },
            ],
        };
        var seen = new List<string>();
        // SceneObject is itself a Component, so this walk yields objects and their components
        // alike, a component right after its owner.
        foreach (var item in tree.Descendants<Component>())
        {
            seen.Add(item is SceneObject scene ? scene.Name : "tracer");
            // Added under the object being handed out, under one already walked, and under the root: none is walked.
            if (item is SceneObject { Name: "a" or "b" or "d" } seenObject)
                seenObject.Add(new SceneObject { Name = "late" + seenObject.Name });
            if (item is SceneObject { Name: "e" })
                tree.Add(new SceneObject { Name = "latest" });
        }

        Assert.Equal("a b c d tracer e", string.Join(' ', seen));
        // A second walk finds the additions, each after its parent's earlier children.
        Assert.Equal("a b c d lated lateb e latea latest", string.Join(' ', tree.Descendants<SceneObject>()));
    }

    [Fact]
    public void RoutinesEndWhenSwitchedOffAndTweensWhenDestroyed()
    {
        var (hidden, destroyed) = (World.Root.Add(new SceneObject()), World.Root.Add(new SceneObject()));
        hidden.Run(Later());
        hidden.Tween().Delay(0.5f).Then(() => theTrace.Add("tween of the hidden"));
        destroyed.Tween().Delay(0.5f).Then(() => theTrace.Add("tween of the destroyed"));
        // Switching off and on again within one frame is enough to end the routine, and it does
        // not resume. The tween on the same object carries on, while the one on the destroyed
        // object dies with it.
        hidden.Active = false;
        hidden.Active = true;
        destroyed.Destroy();
        Play(1);
        Assert.Equal(["tween of the hidden"], theTrace);

        IEnumerable<Wait> Later()
        {
            yield return Wait.Seconds(0.5f);
            theTrace.Add("routine");
        }
    }

    [Fact]
    public void TweenStepsFollowEachOtherUnlessJoined()
    {
        var item = World.Root.Add(new SceneObject());
        // With joins the rotation to the fade, so both start at 0 s; the scaling waits for the
        // longer of them and starts at 2 s. At 1.5 s the fade is done, the rotation is at 100 *
        // 1.5 / 2 = 75 and the scale is still 1.
        item.Tween().FadeTo(0, 1, Ease.Linear).With.RotateTo(100, 2, Ease.Linear).ScaleTo(3, 1).PunchScale(Vector2.One, 1);
        Play(1.5);
        Assert.Equal((0, 75, 1), (item.Alpha, MathF.Round(item.Rotation), item.Scale.X));
        // Completing runs the remaining steps to their ends as well. The punch returns to the
        // scale it began with, so 3 remains.
        item.StopTweens(complete: true);
        Assert.Equal((100, 3), (item.Rotation, item.Scale.X));
    }

    [Fact]
    public void OnlyAVisibleChangeAsksForAFrame()
    {
        var (shown, hidden) = (World.Root.Add(new Button()), World.Root.Add(new Box { Active = false }));
        hidden.Tween().RotateTo(90, 1).Loop();
        using var surface = SKSurface.Create(new SKImageInfo(8, 8));
        // Drawing once first means that the check after Play concerns only later changes, here the
        // endless rotation of an inactive box.
        World.Draw(surface);
        Play(1);
        Assert.False(World.NeedsDraw);
        shown.Color = SKColors.Red;
        Assert.True(World.NeedsDraw);
    }

    /// <summary>
    /// Writes one word for each lifecycle hook into the list it is given, which the test shares and
    /// reads.
    /// </summary>
    private sealed class Tracer(List<string> trace) : Component
    {
        protected override void Awake() => trace.Add("awake");

        protected override void OnEnable() => trace.Add("enable");

        protected override void Start() => trace.Add("start");

        protected override void Update() => trace.Add("update");

        protected override void OnDisable() => trace.Add("disable");

        protected override void OnDestroy() => trace.Add("destroy");
    }
}
