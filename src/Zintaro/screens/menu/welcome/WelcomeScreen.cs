/*
 * Drives the carousel: List knows the current page, and the rest follows it. A page change leads
 * to UpdateUI, which sets the buttons, while Update eases the pictures towards the page and copies
 * the list's progress to the dots. Buttons and keys turn pages through List.GoToPage, so the
 * position has a single source.
 */
namespace Tavrin;

/// <summary>The carousel that introduces the game to a newcomer.</summary>
public sealed partial class WelcomeScreen : UIScreen
{
    private const float FollowPerSec = 10;

    public enum ScreenName
    {
        Welcome,
        Login,
    }

    /// <summary>Where the welcome scene opens next time.</summary>
    public static ScreenName DefaultScreen { get; set; }

    private bool IsOnLastPage => List.CurrentPage == List.PageCount - 1;

    /// <summary>Reads <see cref="DefaultScreen"/>, which holds only once.</summary>
    public static ScreenName GetDefaultScreen()
    {
        var screen = DefaultScreen;
        DefaultScreen = ScreenName.Welcome;
        return screen;
    }

    /// <summary>The flow goes on to the first screen even when the sign-out fails part way.</summary>
    public async Task SignOut(StateMachine stateMachine)
    {
        try
        {
            await Auth.Shared.SignOut();
        }
        finally
        {
            stateMachine.Send(FSMEventName.Success);
        }
    }

    public void OnButtonSkip() => List.GoToPage(List.PageCount - 1);

    public void OnHorizontalScrollChange() => UpdateUI();

    public void UpdateUI()
    {
        var isOnFirstPage = List.CurrentPage == 0;
        (ButtonNext.Active, ButtonPlay.Active) = (!IsOnLastPage, IsOnLastPage);
        ButtonPrevious.Active = !isOnFirstPage;
        ButtonSkip.Active = !isOnFirstPage && !IsOnLastPage;

        // The loop below may be cut off in mid-punch, so the position is reset before it can start
        // anew.
        ButtonNext.StopTweens();
        ButtonNext.Position = Vector2.Zero;
        if (isOnFirstPage)
            ButtonNext.Tween().Delay(2.5f).PunchPosition(new Vector2(25, 0), 0.2f, vibrations: 8).Loop();
    }

    protected override void OnEnable()
    {
        UpdateUI();
        // Jumps to the last picture, where Update would otherwise swing there through the others.
        if (IsOnLastPage)
            InfoGraphicAnimator.Progress = 1;
    }

    protected override void Update()
    {
        base.Update();
        if (Visibility == Visibility.Visible)
            OnKey(Input.PressedKey);

        // The second of five pages gives 0.25. At least two pages are needed, or the divisor is
        // zero.
        var goal = (float)List.CurrentPage / (List.PageCount - 1);
        // The exponential leaves the same share of the gap after a given time at any frame rate,
        // about 37% after 0.1 seconds.
        var progress = float.Lerp(goal, InfoGraphicAnimator.Progress, MathF.Exp(-FollowPerSec * Time.Delta));
        // Easing alone only approaches the goal, so a gap below 0.0005 is closed at once.
        InfoGraphicAnimator.Progress = Math.Abs(progress - goal) < 0.0005f ? goal : progress;
        theDots.Page = List.Progress;
    }

    private void OnKey(Key? key)
    {
        if (key is Key.Left or Key.Right)
            Turn(key == Key.Left ? -1 : 1);
        else if (key == Key.Enter)
            (IsOnLastPage ? ButtonPlay : ButtonNext).Click();
    }

    private void Turn(int pages) => List.GoToPage(List.CurrentPage + pages);
}
