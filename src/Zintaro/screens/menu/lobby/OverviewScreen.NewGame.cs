/*
 * Opens and closes the options above the plus button, and starts random and practice games.
 * Whether FindByNameButton is shown stands for "the options are open" in all of these methods, so
 * it has to appear and vanish with the rest. The shade and the welcome picture fade in opposite
 * directions along with it. FindRandomMatch stands apart: it works for the state machine it is
 * given and touches no control of the screen.
 */
namespace Tavrin;

public sealed partial class OverviewScreen
{
    private const float ToggleInSec = 0.2f;
    /// <summary>
    /// A plus turned by 135 degrees, which is 90 + 45, looks like a cross.
    /// </summary>
    private const float OpenAngle = 135;

    /// <summary>Opens or closes the options; a player without an account gets the practice game instead.</summary>
    public void ShowNewGameOptions()
    {
        var opens = Auth.Shared.IsRegistered && !FindByNameButton.IsShown;
        UISounds.Play(opens ? "button_new_game" : "button_click");
        if (opens)
            OpenNewGameOptions();
        else if (Auth.Shared.IsRegistered)
            HideNewGameOptions();
        else
            OpenPracticeGame();
    }

    /// <summary>
    /// May be called when nothing is open: the fades are then skipped and the options are merely
    /// told to hide again.
    /// </summary>
    public void HideNewGameOptions(bool instant = false)
    {
        if (FindByNameButton.IsShown)
        {
            OnToggleNewGameOptions(0);

            // The shade outlasts the options, so that the tail of a double click can't hit a tile behind them.
            theShade.Retween()
                .FadeTo(0, 2 * ToggleInSec)
                .With.On(theWelcome).FadeTo(1, 2 * ToggleInSec)
                .Then(() => theShade.Active = false);
        }

        foreach (var option in (View[])[RandomGameButton, FindByNameButton, InviteLinkButton])
            option.Hide(instant);
        // An instant close jumps the running animations to their end, so that the lobby doesn't
        // come back with a half-turned plus or a half-faded shade.
        if (!instant)
            return;
        NewGameButton.StopTweens(complete: true);
        theShade.StopTweens(complete: true);
    }

    /// <summary>The server can switch invitation links on and off, also while the options are open.</summary>
    public void UpdateInviteOption()
    {
        // With the options closed the button hides whatever the config says, so a config update
        // can't make it pop up alone.
        if (FindByNameButton.IsShown && FirebaseManager.Shared.RemoteConfig.GetBool(RemoteConfig.FeatureInviteLink))
            InviteLinkButton.Show();
        else
            InviteLinkButton.Hide();
    }

    // Only the plus turns: the button's lip stays below it.
    public void OnToggleNewGameOptions(float endRotationValue) => NewGameButton.Retween(complete: true)
        .PunchScale(new Vector2(0.15f), ToggleInSec, vibrations: 2, elasticity: 1)
        .With.On(NewGameButton.Icon).RotateTo(endRotationValue, ToggleInSec);

    /// <summary>
    /// Reaches the server only for a registered player who is below the limit and has no open game
    /// waiting for the preferred dictionary.
    /// </summary>
    public static async Task FindRandomMatch(StateMachine stateMachine)
    {
        if (!Auth.Shared.IsRegistered)
        {
            stateMachine.Send(FSMEventName.Fail);
            return;
        }

        if (!GameCreation.CheckLimit())
            return;
        if (GameDataManager.Shared.HasOpenGameForDictionary(WordList.Shared.PreferredDictionary))
        {
            Overlay.ShowMessage(
                "popup_random_already_waiting_title".Localized(), "popup_random_already_waiting_body".Localized());
            stateMachine.Send(FSMEventName.Fail);
            return;
        }

        GameCreation.Report(await GameCreation.FindRandom(), stateMachine);
    }

    private static void OpenPracticeGame()
    {
        InlayManager.Clear();
        // There is one practice game per identifier: an existing one is resumed, and only a
        // missing one is created and listed.
        if (GameDataManager.Shared.GetGameById(TutorialGameData.Identifier) is not { } game)
            GameDataManager.Shared.Add(game = new TutorialGameData(), true);
        GameResultScreen.SetGameData(game);
        StateMachine.Broadcast(FSMEventName.GameResult);
    }

    private void OpenNewGameOptions()
    {
        OnToggleNewGameOptions(OpenAngle);
        // Closing leaves the shade inactive, so it must be switched on for the fade to be seen.
        theShade.Active = true;
        theShade.Retween().FadeTo(1, ToggleInSec).With.On(theWelcome).FadeTo(0, ToggleInSec);
        RandomGameButton.Show();
        FindByNameButton.Show();
        // Has to come after FindByNameButton.Show, whose state it tests.
        UpdateInviteOption();
    }
}
