namespace Zintaro.Stage;

/// <summary>A view over the whole window that has the pointer and the keys to itself. It is shown only once.</summary>
public class Popup : View, IPointerTarget, IModal
{
    private static readonly List<Popup> theQueue = [];

    public Popup()
    {
        Transition = Transition.Pop;
        Container = Add(new ContainerArea(this) { Anchor = Anchor.Center });
        HideStarted += LeaveQueue;
    }

    /// <summary>The popup is gone: hidden, dropped from the queue, or taken away with its scene.</summary>
    public event Action? Closed;

    /// <summary>The parent of the open popups.</summary>
    public static SceneObject? Host { get; set; }

    /// <summary>The popup's window: its content goes in here.</summary>
    public Box Container { get; }

    public bool CloseOnAnyButton { get; set; }

    public bool CloseOnBack { get; set; } = true;

    public bool CloseOnClickAnywhere { get; set; }

    public bool CloseOnClickContainer { get; set; }

    public bool CloseOnClickOverlay { get; set; } = true;

    /// <summary>The button that Enter presses.</summary>
    public Button? DefaultButton { get; set; }

    Cursor IPointerTarget.Cursor => Cursor.Arrow;

    protected override SceneObject Animated => Container;

    public override void Show(bool instant = false)
    {
        if (IsDestroyed)
            return;
        if (Parent is null)
            (Host is { IsDestroyed: false } host ? host : World.Root).Add(this);
        base.Show(instant);
    }

    /// <summary>Shows the popup now or, if queued, as soon as those queued before it have closed.</summary>
    public void Open(bool queued, bool instant = false)
    {
        if (queued)
            theQueue.Add(this);
        if (!queued || theQueue.Count == 1)
            Show(instant);
    }

    /// <summary>A popup that is still waiting in the queue is dropped.</summary>
    public override void Hide(bool instant = false)
    {
        if (Parent is null)
            Drop();
        base.Hide(instant);
    }

    /// <summary>Counts a button among those that <see cref="CloseOnAnyButton"/> means.</summary>
    public void AddButton(Button button) => button.Clicked += () => CloseIf(CloseOnAnyButton);

    void IPointerTarget.OnRelease(Vector2 point, bool isInside) =>
        CloseIf(isInside && Visibility == Visibility.Visible && (CloseOnClickOverlay || CloseOnClickAnywhere));

    public virtual void OnKey(Key key)
    {
        if (key == Key.Escape)
            CloseIf(CloseOnBack);
        else if (key == Key.Enter && Visibility == Visibility.Visible)
            DefaultButton?.Click();
    }

    internal static void DropQueue()
    {
        var dropped = theQueue.ToArray();
        theQueue.Clear();
        foreach (var popup in dropped.Where(popup => popup.Parent is null))
            popup.Drop();
    }

    protected override void OnHidden() => Destroy();

    protected override void OnDestroy()
    {
        LeaveQueue();
        Closed?.Invoke();
    }

    // One that never reached the stage has not woken, so nothing else would tell of its end.
    private void Drop()
    {
        if (IsDestroyed)
            return;
        theQueue.Remove(this);
        Destroy();
        Log.Guard(Closed);
    }

    private void CloseIf(bool condition)
    {
        if (condition)
            Hide();
    }

    private void LeaveQueue()
    {
        if (theQueue.Remove(this) && theQueue is [var next, ..])
            next.Show();
    }

    private sealed class ContainerArea(Popup popup) : Box, IPointerTarget
    {
        public Cursor Cursor => Cursor.Arrow;

        public void OnRelease(Vector2 point, bool isInside) =>
            popup.CloseIf(isInside && (popup.CloseOnClickContainer || popup.CloseOnClickAnywhere));
    }
}
