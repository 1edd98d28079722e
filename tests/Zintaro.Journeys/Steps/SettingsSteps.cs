namespace Zintaro.Journeys;

/// <summary>What a player does in the settings.</summary>
public static class SettingsSteps
{
    public static void OpenSettings(this Player player)
    {
        player.Tap("Settings");
        player.See(nameof(SettingsScreen));
        player.Settle();
    }

    /// <summary>Opens the picker behind a line of the settings, and chooses a language by its key.</summary>
    public static void ChooseLanguage(this Player player, string lineKey, string language)
    {
        player.Tap(lineKey);
        player.Tap($"Flag {language}");
        player.Tap("button_choose");
        player.DontSee(nameof(LanguagePickerPopup));
    }
}
