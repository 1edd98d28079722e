/*
 * Puts a ProfileView in a window and fades the window's colour and close button with the view, so
 * that the enlarged picture is left alone on the screen.
 */
namespace Tavrin;

/// <summary>The window around a <see cref="ProfileView"/>.</summary>
public sealed class ProfilePopup : WindowPopup
{
    public ProfilePopup()
    {
        (Name, CloseOnAnyButton) = (Popups.Profile, true);
        View = Container.Add(new ProfileView());
        View.Faded += alpha => (Container.Color, CloseButton.Alpha) = (Theme.White.Faded(alpha), alpha);
        View.DetailAvatar.Order = CloseButton.Order + 1;
        // Added beside the view, not inside it, because the view's alpha goes to 0 while the
        // picture grows.
        Container.Add(View.DetailAvatar);
        AddButton(DefaultButton = View.ActionButton);
    }

    public ProfileView View { get; }

    /// <summary>Adds a button that leads on from the profile.</summary>
    public void Offer(string label, Sprite icon, Action onClick) =>
        AddButton(DefaultButton = View.FadeGroup.Add(new IconButton(ButtonLook.Gold, label, icon, onClick)));
}
