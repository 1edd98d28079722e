namespace Tavrin;

/// <summary>The base of every screen. Its hooks run a frame after the view's events; an override calls the base first.</summary>
public abstract class UIScreen : View
{
    public const string ViewCategory = "Screen";

    protected UIScreen()
    {
        (Category, Name, Transition) = (ViewCategory, GetType().Name, Transition.Rise);
        Padding = Theme.Margin;
        ShowStarted += () => OnEvent(EventType.ShowStart);
        ShowFinished += () => OnEvent(EventType.ShowFinished);
        HideStarted += () => OnEvent(EventType.HideStart);
        HideFinished += () => OnEvent(EventType.HideFinished);
    }

    public enum EventType
    {
        ShowStart,
        ShowFinished,
        HideStart,
        HideFinished,
    }

    public BackgroundColors BackgroundColors { get; protected init; } = Theme.Dusk;

    /// <summary>The visible way back, which Escape presses too. The flow says where it leads.</summary>
    public Button? BackButton { get; protected set; }

    public void OnEvent(EventType type) => Run(CallHook(type));

    /// <summary>Makes the screen's header, whose button becomes the <see cref="BackButton"/>.</summary>
    protected ScreenHeader Header(string title = "")
    {
        var header = new ScreenHeader(title);
        BackButton = header.BackButton;
        return header;
    }

    protected override void Update()
    {
        if (Input.PressedKey == Key.Escape && Visibility == Visibility.Visible)
            OnUIScreenBackButton();
    }

    protected virtual void OnUIScreenShowStart() => Cameras.Shared.Background?.AnimateColors(this);

    protected virtual void OnUIScreenShowFinished()
    {
    }

    protected virtual void OnUIScreenHideStart() => InlayManager.Clear();

    protected virtual void OnUIScreenHideFinished()
    {
    }

    protected virtual void OnUIScreenBackButton() => BackButton?.Click();

    private IEnumerable<Wait> CallHook(EventType type)
    {
        yield return Wait.Frame;
        Action hook = type switch
        {
            EventType.ShowStart => OnUIScreenShowStart,
            EventType.ShowFinished => OnUIScreenShowFinished,
            EventType.HideStart => OnUIScreenHideStart,
            _ => OnUIScreenHideFinished,
        };
        hook();
    }
}
