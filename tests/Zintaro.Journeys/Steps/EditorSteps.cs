namespace Zintaro.Journeys;

/// <summary>The way into the profile editor, and what a player does there.</summary>
public static class EditorSteps
{
    /// <summary>From the lobby, for the first time on this device.</summary>
    public static Player OpenEditor(this Player player)
    {
        player.OpenSettings();
        player.Tap("line_edit_profile");
        player.Tap("info_edit_profile_avatar_item");
        return player;
    }

    /// <summary>Taps the editor's button and confirms both questions.</summary>
    public static void DeleteAccount(this Player player)
    {
        player.Tap("button_delete_account");
        player.Tap("button_delete_account");
        player.Tap("button_delete_account");
    }

    /// <summary>Fills in the editor's e-mail form and asks for the link.</summary>
    public static void LinkEmail(this Player player, string address)
    {
        player.Tap("button_show_email_options");
        player.Type("input_email", address);
        player.Type("input_password", AccountSteps.Password);
        player.Tap("button_connect_email");
    }
}
