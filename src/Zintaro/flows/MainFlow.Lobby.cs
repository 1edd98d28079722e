/*
 * Adds the lobby and its ways to a new game: a search by name, an invitation and a link. Each of
 * these has a screen of its own that leads back to the lobby, and a game that comes of it opens on
 * the match path.
 */
namespace Tavrin;

public sealed partial class MainFlow
{
    private void AddLobbyStates()
    {
        var lobbyScreen = theUI.AddScreen(new OverviewScreen());
        var searchScreen = theUI.AddScreen(new SearchScreen());
        var search = AddState("Search");
        var invitation = AddState("Invitation");
        var linkInvitation = AddState("Link invitation");
        var registeredMeanwhile = AddState("Registered meanwhile");

        // Refreshed on each entry, and again by data updates while the lobby is the current state.
        // Fail keeps the lobby and only hides the options for a new game.
        theLobby.Do(lobbyScreen.RefreshOverview).Show(lobbyScreen)
            .On(FSMEventName.GameDataUpdate, lobbyScreen.RefreshOverview)
            .On(FSMEventName.RemoteConfigChanged, lobbyScreen.UpdateInviteOption)
            .On(FSMEventName.GameResult, theMatchPath)
            .On(FSMEventName.NewGame, invitation)
            .On(FSMEventName.NewGameLink, linkInvitation)
            .On(FSMEventName.Fail, () => lobbyScreen.HideNewGameOptions())
            .On(FSMEventName.ShowRegistration, theRegistration)
            .On(lobbyScreen.RegisterButton, theRegistration)
            .On(lobbyScreen.FindByNameButton.Button, search)
            .On(lobbyScreen.SettingsButton, theSettings);
        lobbyScreen.RandomGameButton.Button.Clicked += () => OverviewScreen.FindRandomMatch(this).Forget();
        lobbyScreen.EditProfileChosen += () => GoTo(theProfileEditor);

        // An account whose record came late finds the scene, and the game list, made for a guest.
        if (!Auth.Shared.IsRegistered)
            theLobby.WaitUntil(() => Auth.Shared.IsRegistered).Then(registeredMeanwhile);
        // Reached only if the account was unregistered when this flow was built. Without that
        // condition a registered player would be sent out of the lobby at once.
        registeredMeanwhile.Do(RegisterScreen.RestartAsRegistered).Do(() => GameDataManager.Shared.Refresh().Forget());

        search.Show(searchScreen, back: theLobby)
            .On(FSMEventName.GameNewVersus, () => searchScreen.CreateVersusMatch(this).Forget())
            .On(FSMEventName.GameResult, theMatchPath);

        // A data update closes the invitation only once it is settled; until then the screen
        // stays.
        invitation.Show(theUI.AddScreen(new NewGameScreen()), back: theLobby)
            .On(FSMEventName.NewGameAccept, theMatchPath)
            .On(FSMEventName.NewGameDecline, theLobby)
            .On(FSMEventName.GameDataUpdate, theLobby, when: () => NewGameScreen.IsSettled);

        linkInvitation.Show(theUI.AddScreen(new NewGameLinkScreen()), back: theLobby)
            .On(FSMEventName.NewGameAccept, theMatchPath)
            .On(FSMEventName.NewGameDecline, theLobby);
    }
}
