namespace Zintaro.Journeys;

/// <summary>The way into the profile editor.</summary>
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
}
