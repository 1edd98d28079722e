/*
 * Adds the settings, with ways to registration, the profile editor and back to the lobby.
 */
namespace Tavrin;

public sealed partial class MainFlow
{
    private void AddSettingsStates()
    {
        var screen = theUI.AddScreen(new SettingsScreen());
        theSettings.Show(screen, back: theLobby)
            .On(screen.ButtonRegister, theRegistration)
            .On(screen.ButtonEditProfile, theProfileEditor);
    }
}
