namespace Tavrin;

/// <summary>Sends the player of a build that is too old to the new one.</summary>
public sealed class UpdatePopup : NoticePopup
{
    public UpdatePopup() : base(Illustrations.Update, "popup_update_title", "popup_update_body") =>
        AddMainButton("button_update", OnUpdateButton, Icons.Download);

    public static void OnUpdateButton() => Browser.Open(Settings.StoreUrl);
}
