namespace Tavrin;

/// <summary>Sends one of two events: whether the game on display has a result, or a next match, to announce.</summary>
public sealed class HasMatchResultTransition(string isTrue, string isFalse) : StateAction
{
    protected override void OnEnter()
    {
        var finish = Finisher();
        var hasTransition = GameResultScreen.CurrentGameData is { } game
            && (game is { IsMatchFinished: true, IsResigned: false } || GameResultScreen.RewardCollected);
        Machine.Send(hasTransition ? isTrue : isFalse);
        finish();
    }
}
