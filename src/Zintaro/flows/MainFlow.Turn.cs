namespace Tavrin;

public sealed partial class MainFlow
{
    private void AddTurnStates()
    {
        var turn = theUI.AddScreen(new GameScreen());
        var result = theUI.AddScreen(new GameTurnResultScreen());

        AnyState.On(FSMEventName.EnterGame, theTurn);

        // A turn that closes without a result could not be played, or not be committed.
        theTurn.Show(turn)
            .On(FSMEventName.GameTurnResult, theTurnResult)
            .On(FSMEventName.ExitGame, theLobby);
        theTurnResult.Show(result, back: theMatchPath)
            .On(result.ContinueButton, theMatchPath);
    }
}
