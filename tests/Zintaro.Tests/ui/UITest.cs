/*
 * Builds the UI scene for derived tests and drives it with simulated input. Send runs the world
 * briefly after each input; Click and Pull build on it and add time for the scene to settle.
 */
using System.Numerics;

namespace Zintaro.Tests;

/// <summary>The base of tests that need a scene's canvases, but no services.</summary>
public abstract class UITest : StageTest
{
    protected UITest()
    {
        Theme.Install();
        World.Resize(108, 192);
        World.Root.Add(new SceneObject { Components = [new Cameras()] }, UI = new UI());
    }

    protected UI UI { get; }

    protected void Send(params InputEvent[] inputs)
    {
        foreach (var input in inputs)
        {
            Input.Send(input);
            Play(0.02);
        }
    }

    protected void Click(SceneObject target)
    {
        Play(0.5);
        // Converted only after the wait, so the point is right for a target that moved meanwhile.
        var point = target.ToWorld(target.Size / 2);
        Send(new PointerDown(point), new PointerUp(point));
        Play(0.5);
    }

    protected void Pull(Vector2 from, Vector2 by)
    {
        // The pull arrives in two equal moves: 320 comes as 160, then 320.
        Send(new PointerDown(from), new PointerMove(from + by / 2), new PointerMove(from + by));
        Play(0.3);
        Send(new PointerUp(from + by));
        Play(1);
    }
}
