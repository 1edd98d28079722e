namespace Tavrin;

/// <summary>Tells a banned player so. The flow signs them out when it closes.</summary>
public sealed class BannedPopup : NoticePopup
{
    public BannedPopup() : base(Icons.Alert, "popup_banned_title", "popup_banned_body")
    {
        Illustration.Height = 176;
        AddMainButton("button_okay", () => Hide());
        Content.Add(new IconButton(ButtonLook.Outline, "button_contact_support".Localized(), onClick: OpenSupport));
    }

    private static void OpenSupport() => Browser.Open(Settings.SupportURL);
}
