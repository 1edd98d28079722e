namespace Tavrin;

/// <summary>The parent of the screens. It moves up while an on-screen keyboard would cover the focused input.</summary>
public sealed class ScreenContainer : SceneObject
{
    private const float MoveInSec = 0.3f;

    private float theInputBottom = 1;
    private Routine? theRoutine;

    public ScreenContainer() => (Name, MaxWidth) = ("ScreenContainer", World.DesignSize.X);

    private static float KeyboardCover => Device.Current.Window.KeyboardCover;

    /// <summary>The focused input's lower edge, as a share of the height counted from the bottom.</summary>
    public void SetInputBottom(float bottom) => theInputBottom = bottom;

    protected override void Update()
    {
        if (theRoutine is not { IsRunning: true } && KeyboardCover > 0)
            theRoutine = Run(FollowKeyboard());
    }

    private IEnumerable<Wait> FollowKeyboard()
    {
        this.StopTweens();
        for (var previous = 0f; KeyboardCover > 0;)
        {
            var offset = Math.Max(0, KeyboardCover - theInputBottom) * Size.Y;
            if (Math.Abs(offset - previous) > 0.01f)
                this.Retween().MoveTo(new Vector2(0, -(previous = offset)), MoveInSec);
            yield return Wait.Frame;
        }

        this.Retween().MoveTo(Vector2.Zero, MoveInSec);
    }
}
