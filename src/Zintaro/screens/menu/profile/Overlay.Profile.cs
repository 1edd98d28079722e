namespace Tavrin;

public static partial class Overlay
{
    /// <summary>With a callback, the popup offers to start a game against the player.</summary>
    public static ProfilePopup ShowProfile(Player aPlayer, Action? aCreateGameCallback = null)
    {
        var popup = new ProfilePopup();
        popup.View.Initialize(aPlayer, aCreateGameCallback);
        popup.Open(queued: true);
        return popup;
    }
}
