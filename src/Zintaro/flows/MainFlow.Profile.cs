/*
 * Adds the profile editor, which notes on entry whether the settings led there, to return to them
 * or else to the lobby.
 */
namespace Tavrin;

public sealed partial class MainFlow
{
    private void AddProfileStates()
    {
        var screen = theUI.AddScreen(new EditProfileScreen());
        var left = AddState("Profile editor left");
        var cameFromSettings = false;

        theProfileEditor.Do(() => cameFromSettings = Previous == theSettings).Show(screen, back: left);
        left.If(() => cameFromSettings, theSettings).Then(theLobby);
    }
}
