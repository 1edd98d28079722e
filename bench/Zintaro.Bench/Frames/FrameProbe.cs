using System.Diagnostics;
using System.Runtime.CompilerServices;
using Tavrin;
using Zintaro.Desktop;
using Zintaro.Stage;

namespace Zintaro.Bench;

/// <summary>What a scenario plays and measures with. Scenarios run on the game's main thread.</summary>
internal sealed class FrameProbe(FrameLoop loop)
{
    private const int PollInMs = 30;

    private static readonly TimeSpan thePatience = TimeSpan.FromSeconds(30);

    public static T? Find<T>() where T : Component => World.Root.Descendants<T>().LastOrDefault(item => item.IsLive);

    public static async Task Until(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = Stopwatch.StartNew(); !condition(); await Task.Delay(PollInMs))
        {
            if (waited.Elapsed > thePatience)
                throw new TimeoutException($"Waited in vain for {what}.");
        }
    }

    /// <summary>Taps the button with this text key or name, as soon as a tap would land on it.</summary>
    public static async Task Tap(string keyOrName)
    {
        // The first look comes a moment later: the frame that a popup comes in is among the dearest of all, and a walk through
        // the whole scene would add to it. The buttons are then looked for once, not at every look while a popup comes in, and
        // again when none of them is left, or a ready one is covered.
        await Task.Delay(PollInMs);
        var buttons = new List<Button>();
        await Until(() => TryTap(keyOrName, buttons), keyOrName);
    }

    /// <summary>The milliseconds of each frame shown meanwhile: step, drawing, swap and the wait for the GPU.</summary>
    public async Task<List<double>> Record(Func<Task> play)
    {
        var frames = new List<double>();
        loop.FrameShown += Add;
        await play();
        loop.FrameShown -= Add;
        return frames;

        void Add(TimeSpan took) => frames.Add(took.TotalMilliseconds);
    }

    /// <summary>Has the whole window drawn anew in every frame for a while, whether anything moves or not.</summary>
    public static async Task RedrawFor(SceneObject anything, TimeSpan duration)
    {
        var redraw = anything.Add(new Redraw());
        await Task.Delay(duration);
        redraw.Destroy();
    }

    private static bool TryTap(string keyOrName, List<Button> buttons)
    {
        if (!buttons.Any(button => button.IsLive))
        {
            var text = RichText.ToPlain(keyOrName.Localized());
            buttons.Clear();
            buttons.AddRange(World.Root.Descendants<Button>().Where(button => button.IsLive
                && (button.Name == keyOrName || button.Descendants<Label>().Any(label => label.PlainText == text))));
        }

        var ready = buttons.Where(button => button is { IsLive: true, Interactable: true }).ToList();
        foreach (var button in ready)
        {
            var middle = button.ToWorld(button.Size / 2);
            if (Input.HitTest(middle) == button)
            {
                Input.Send(new PointerDown(middle));
                Input.Send(new PointerUp(middle));
                return true;
            }
        }

        // A ready button that a tap would miss is covered, or has moved: the one meant may have come since, so look again.
        if (ready.Count > 0)
            buttons.Clear();
        return false;
    }

    private sealed class Redraw : SceneObject
    {
        protected override void Update() => Invalidate();
    }
}
