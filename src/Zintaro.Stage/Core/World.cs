namespace Zintaro.Stage;

/// <summary>The stage as a device drives it: start it, hand it input, step it, and draw it when it has changed.</summary>
public static class World
{
    /// <summary>The room that content can count on. A window of another shape adds to one of the two sides.</summary>
    public static readonly Vector2 DesignSize = new(1080, 1920);

    private static readonly List<Component> theLive = [];

    public static SceneObject Root { get; private set; } = MakeRoot();

    public static MainThread MainThread { get; private set; } = new();

    /// <summary>The whole window, in units.</summary>
    public static Vector2 Size { get; private set; } = DesignSize;

    public static float PixelsPerUnit { get; private set; } = 1;

    /// <summary>Whether anything visible has changed since the last <see cref="Draw"/>.</summary>
    public static bool NeedsDraw { get; internal set; }

    /// <summary>Counts the changes to the picture, so that a drawing of part of it can tell whether it is still true.</summary>
    internal static long LastChange { get; private set; }

    public static bool IsPaused { get; private set; }

    /// <summary>How often the game would like to be stepped while something moves.</summary>
    public static float TargetFrameRate { get; set; } = 60;

    /// <summary>Clears the stage. The first scene loads with the first step.</summary>
    public static void Start(IDevice device, params Scene[] scenes)
    {
        Stop();
        Device.Current = device;
        Root = MakeRoot();
        MainThread = new MainThread();
        IsPaused = false;
        Time.Reset();
        Input.Reset();
        Scenes.Reset(scenes);
    }

    public static void Stop() => OnMainThread(() =>
    {
        Popup.DropQueue();
        Root.DestroyChildren();
    });

    public static void Resize(int widthInPixels, int heightInPixels)
    {
        var pixels = Vector2.Max(new Vector2(widthInPixels, heightInPixels), Vector2.One);
        PixelsPerUnit = Math.Min(pixels.X / DesignSize.X, pixels.Y / DesignSize.Y);
        Size = pixels / PixelsPerUnit;
        Root.InvalidateLayout();
    }

    public static void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;
        IsPaused = paused;
        NeedsDraw = true;
        OnMainThread(() =>
        {
            Input.CancelPointer();
            foreach (var component in Root.Descendants<Component>().Where(component => component.IsLive).ToList())
                Log.Guard(() => component.Pause(paused));
        });
    }

    /// <summary>One frame: scene change, posted work, input, updates, routines, tweens, layout.</summary>
    public static void Step() => OnMainThread(static () =>
    {
        Time.Advance();
        Log.Guard(Scenes.LoadPending);
        MainThread.Drain();
        UpdateLayout();
        Input.Dispatch();

        theLive.Clear();
        Root.CollectLive(theLive);
        ForEachLive(static component => component.StartOnce());
        ForEachLive(static component => component.Step());
        Routine.StepAll();
        Tween.StepAll(Time.Delta);
        ForEachLive(static component => component.LateStep());
        UpdateLayout();
    });

    /// <summary>Lays out what has changed. Every frame does; call it to read a size straight after a change.</summary>
    public static void UpdateLayout() => Log.Guard(static () => Root.Arrange(SKRect.Create(Size.X, Size.Y)));

    public static void Draw(SKSurface surface)
    {
        NeedsDraw = false;
        var canvas = surface.Canvas;
        var saved = canvas.Save();
        canvas.Clear(SKColors.Black);
        canvas.Scale(PixelsPerUnit);
        Root.Render(new Painter(surface, canvas, 1) { Pane = Pane.Covering });
        canvas.RestoreToCount(saved);
    }

    internal static long NextChange() => ++LastChange;

    private static void ForEachLive(Action<Component> step)
    {
        foreach (var component in theLive)
        {
            try
            {
                if (component.IsLive)
                    step(component);
            }
            catch (Exception exception)
            {
                Log.Error(exception);
            }
        }
    }

    private static void OnMainThread(Action work)
    {
        var outer = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainThread);
        Log.Guard(work);
        SynchronizationContext.SetSynchronizationContext(outer);
    }

    private static SceneObject MakeRoot()
    {
        var root = new SceneObject { Name = "Root" };
        root.Wake();
        root.SetLive(true);
        return root;
    }
}
