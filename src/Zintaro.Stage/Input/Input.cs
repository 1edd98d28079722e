namespace Zintaro.Stage;

/// <summary>Takes the device's input and hands it to the scene objects, once a frame.</summary>
public static class Input
{
    private static readonly Queue<InputEvent> theQueue = new();

    private static PointerRouter thePointer = new();

    /// <summary>A text was dropped on the window, or pasted while no input had the focus.</summary>
    public static event Action<string>? TextOffered;

    /// <summary>A press went down anywhere, whatever it lands on.</summary>
    public static event Action? Pressed;

    /// <summary>Whether a second finger may take over from the first.</summary>
    public static bool MultiTouchEnabled { get; set; } = true;

    /// <summary>The object that gets keys and text: an <see cref="IKeyTarget"/>.</summary>
    public static SceneObject? Focus
    {
        get;
        set
        {
            if (field == value)
                return;
            var previous = field;
            field = value;
            (previous as IKeyTarget)?.OnFocus(false);
            (value as IKeyTarget)?.OnFocus(true);
        }
    }

    /// <summary>The key that went down in this frame, if neither the focus nor a popup took it.</summary>
    public static Key? PressedKey { get; private set; }

    /// <summary>The frontmost <see cref="IModal"/>.</summary>
    public static SceneObject? Modal =>
        World.Root.Descendants<IModal>().OfType<SceneObject>().LastOrDefault(modal => modal.IsLive);

    public static void Send(InputEvent input) => theQueue.Enqueue(input);

    /// <summary>The object that a press at a point would land on.</summary>
    public static SceneObject? HitTest(Vector2 point) => World.Root.HitTest(point);

    /// <summary>Whether no popup stands between an object and the keyboard.</summary>
    public static bool CanReach(SceneObject target) =>
        target.IsLive && (Modal is not { } modal || target.Lineage().Contains(modal));

    internal static void CancelPointer() => thePointer.Cancel();

    internal static void Reset()
    {
        theQueue.Clear();
        thePointer = new PointerRouter();
        Focus = null;
        TextOffered = null;
        Pressed = null;
    }

    internal static void Dispatch()
    {
        PressedKey = null;
        if (Focus is { IsLive: false })
            Log.Guard(() => Focus = null);
        while (theQueue.TryDequeue(out var input))
        {
            Log.Guard(() => Route(input));

            // What a click or a key has set off gets its frame before the next one lands.
            if (input is PointerUp || PressedKey is not null)
                break;
        }

        Log.Guard(thePointer.Refresh);
    }

    private static void Route(InputEvent input)
    {
        switch (input)
        {
            case KeyPress or TextTyped or TextComposed:
                if (!(Focus is IKeyTarget target && CanReach(Focus) && target.OnKeyboard(input)) && input is KeyPress key)
                    RouteUnclaimed(key);
                break;
            case TextDropped dropped:
                TextOffered?.Invoke(dropped.Text);
                break;
            default:
                if (input is PointerDown)
                    Pressed?.Invoke();
                thePointer.Route(input);
                break;
        }
    }

    private static void RouteUnclaimed(KeyPress press)
    {
        if (press.Key == Key.Tab)
            MoveFocus(press.Modifiers.HasFlag(KeyModifiers.Shift));
        else if (press.IsRepeat)
            return;
        else if (press.Key == Key.Paste)
            TextOffered?.Invoke(Device.Current.Window.Clipboard);
        else if (Modal is IModal modal)
            modal.OnKey(press.Key);
        else
            PressedKey = press.Key;
    }

    private static void MoveFocus(bool backwards)
    {
        // Leaving an input may reveal the next one.
        var left = Focus;
        Focus = null;
        var targets = World.Root.Descendants<IKeyTarget>().OfType<SceneObject>()
            .Where(target => CanReach(target) && !target.Lineage().Any(item => item.IgnoresPointer))
            .ToList();
        if (backwards)
            targets.Reverse();
        if (targets.Count > 0)
            Focus = targets[(targets.FindIndex(target => target == left) + 1) % targets.Count];
    }
}
