namespace Tavrin;

public static partial class Overlay
{
    public static Popup ShowProfile(Player aPlayer, Action? aCreateGameCallback) =>
        ShowMessage(RichText.Escape(aPlayer.DisplayName), RichText.Escape(aPlayer.FullName));
}
