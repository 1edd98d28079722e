namespace Zintaro.Stage;

public enum Visibility
{
    NotVisible,
    Showing,
    Visible,
    Hiding,
}

/// <summary>How a view comes and goes: it fades in from this offset and scale, and out towards them.</summary>
public sealed record Transition(Vector2 Offset = default, float Scale = 1, float ShowSeconds = 0.3f, float HideSeconds = 0.16f)
{
    public static readonly Transition Fade = new();
    public static readonly Transition Rise = new(new Vector2(0, 70));
    public static readonly Transition Pop = new(Scale: 0.8f) { Easing = Ease.OutBack };

    public Easing Easing { get; init; } = Ease.OutCubic;
}

/// <summary>Something that is shown and hidden with an animation. It starts hidden, and takes the pointer only at rest.</summary>
public class View : Box
{
    private Tween? theAnimation;

    public View() => Active = false;

    /// <summary>Any view has begun to show or to hide.</summary>
    public static event Action<View, Visibility>? Changed;

    public event Action? ShowStarted;

    public event Action? ShowFinished;

    public event Action? HideStarted;

    public event Action? HideFinished;

    public string Category { get; init; } = "";

    public Transition Transition { get; init; } = Transition.Fade;

    public Visibility Visibility { get; private set; }

    /// <summary>Visible, or on its way there.</summary>
    public bool IsShown => Visibility is Visibility.Showing or Visibility.Visible;

    /// <summary>The part that the transition moves.</summary>
    protected virtual SceneObject Animated => this;

    public static View? Find(string category, string name) =>
        World.Root.Descendants<View>().FirstOrDefault(view => view.Category == category && view.Name == name);

    public virtual void Show(bool instant = false)
    {
        if (IsShown || IsDestroyed)
            return;
        if (Visibility == Visibility.NotVisible)
            (Animated.Alpha, Animated.Position, Animated.Scale) = (0, Transition.Offset, new Vector2(Transition.Scale));
        Active = true;
        var seconds = Transition.ShowSeconds;
        var animation = Begin(Visibility.Showing, ShowStarted)
            .FadeTo(1, seconds * 0.7f)
            .With.MoveTo(Vector2.Zero, seconds, Transition.Easing)
            .With.ScaleTo(1, seconds, Transition.Easing)
            .Then(FinishShowing);
        if (instant)
            animation.Stop(complete: true);
    }

    public virtual void Hide(bool instant = false)
    {
        if (Visibility == Visibility.Hiding && instant)
            theAnimation?.Stop(complete: true);
        if (!IsShown || IsDestroyed)
            return;
        var seconds = Transition.HideSeconds;
        var animation = Begin(Visibility.Hiding, HideStarted)
            .FadeTo(0, seconds, Ease.OutQuad)
            .With.MoveTo(Transition.Offset / 2, seconds, Ease.InCubic)
            .With.ScaleTo((1 + Transition.Scale) / 2, seconds, Ease.InCubic)
            .Then(FinishHiding);
        if (instant)
            animation.Stop(complete: true);
    }

    private Tween Begin(Visibility visibility, Action? started)
    {
        Visibility = visibility;
        Animated.IgnoresPointer = true;
        theAnimation?.Stop();
        var animation = theAnimation = this.Tween().On(Animated);
        Log.Guard(started);
        Log.Guard(() => Changed?.Invoke(this, visibility));
        return animation;
    }

    private void FinishShowing()
    {
        Visibility = Visibility.Visible;
        Animated.IgnoresPointer = false;
        ShowFinished?.Invoke();
    }

    private void FinishHiding()
    {
        Visibility = Visibility.NotVisible;
        Log.Guard(HideFinished);
        if (Visibility == Visibility.NotVisible)
            Run(SwitchOff());
        if (!IsLive)
            Active = IsShown;
    }

    // A frame late, so that a routine which the last event started can still take its next step.
    private IEnumerable<Wait> SwitchOff()
    {
        yield return Wait.Frame;
        if (Visibility == Visibility.NotVisible)
            OnHidden();
    }

    protected virtual void OnHidden() => Active = false;
}
