/*
 * Picks what to play once the screen has been shown: the result of a finished match, or the next
 * match when a reward was collected and the game is not resigned. The chosen animation gets this
 * screen as its handler, and its end is broadcast to the state machine.
 */
namespace Tavrin;

/// <summary>Is told when a transition has played out.</summary>
public interface IMatchResultTransitionHandler
{
    void OnTransitionFinished();
}

/// <summary>The empty stage on which a match's result, or the next match, is announced.</summary>
public sealed class GameResultTransitionScreen : UIScreen, IMatchResultTransitionHandler
{
    public void OnTransitionFinished() => StateMachine.Broadcast(FSMEventName.MatchTransitionFinished);

    protected override void OnUIScreenShowFinished()
    {
        base.OnUIScreenShowFinished();
        switch (GameResultScreen.CurrentGameData)
        {
            case { IsMatchFinished: true } game:
                Play(new MatchResultAnimation(), game);
                break;
            case { IsResigned: false } game when GameResultScreen.RewardCollected:
                Play(new NextMatchAnimation(), game);
                break;
            default:
                // With nothing to announce, the end is reported at once, so the flow does not wait
                // for an animation.
                OnTransitionFinished();
                break;
        }
    }

    protected override void OnDisable() => DestroyChildren();

    private void Play(MatchTransitionAnimation animation, BaseGameData game)
    {
        // Going back does the same as skipping.
        BackButton = animation.SkipButton;
        Add(animation).Initialize(game, this);
    }
}
