/*
 * Builds the settings screen once, in the constructor: a header, a list of rows in three sections,
 * a logo and the version caption. The rows only lay out the switches and language views held in
 * properties; the values in them come from the other half of the class each time the screen is
 * shown. A flip of a switch or a click on a row leads to one of the On… handlers there, and the
 * two language rows go through a picker popup first.
 */
using static Tavrin.LanguageAndDictionaryOptionList;

namespace Tavrin;

public sealed partial class SettingsScreen
{
    /// <summary>
    /// Kept in a field because OnUIScreenShowStart hides the row on a device without a vibrator.
    /// </summary>
    private readonly SettingsRow theVibrationRow;

    public SettingsScreen()
    {
        Add(new Column
        {
            Gap = Theme.Gap,
            Children =
            [
                Header("settings_title".Localized()),
                new ScreenList
                {
                    Body = new Column
                    {
                        Gap = 16,
                        Children =
                        [
                            new SectionHeading("settings_section_game".Localized()),
                            new SettingsRow(Icons.Sound, "settings_sound", ToggleAudio),
                            theVibrationRow = new SettingsRow(Icons.Vibration, "settings_vibration", ToggleVibrations),
                            new SettingsRow(Icons.Bell, "settings_notifications", ToggleNotifications),
                            new SectionHeading("settings_section_languages".Localized()),
                            new SettingsRow(Icons.Globe, "settings_language", LanguageValue, PickLanguage),
                            new SettingsRow(Icons.Book, "settings_dictionary", DictionaryValue, PickDictionary),
                            new SectionHeading("settings_section_account".Localized()),
                            ButtonRegister = new IconButton(ButtonLook.Gold, "line_register".Localized(), Icons.PersonAdd)
                            {
                                Margin = new Insets(Bottom: Theme.Lip + 4),
                            },
                            ButtonEditProfile = new SettingsRow(
                                Icons.Person, "line_edit_profile", SettingsRow.Mark(Icons.ChevronRight)),
                            new SettingsRow(Icons.Help, "settings_support", SettingsRow.Mark(Icons.OpenLink), OnSupportItem),
                            ButtonLogout = new SettingsRow(Icons.SignOut, "line_logout_anonymous", null, OnLogoutItem),
                        ],
                    },
                },
                new Image(Illustrations.Logo) { Height = 80 },
                LabelVersion = new Caption { FontSize = Theme.TinySize, Margin = new Insets(Top: -12) },
            ],
        });

        // The handlers ignore the event's argument and read IsOn from the switch, so they must run
        // after it has changed.
        ToggleAudio.Toggled += _ => OnAudioItem();
        ToggleVibrations.Toggled += _ => OnVibrationsItem();
        // This handler waits for messaging to initialize, so its task is let go rather than
        // awaited.
        ToggleNotifications.Toggled += _ => OnNotificationItem().Forget();
    }

    public Label LabelVersion { get; }

    // Its own click would sound when it is switched off, and not when it is switched on.
    public Switch ToggleAudio { get; } = Toggle(silent: true);

    /// <summary>
    /// Property initializers run before the constructor's body, so the switch already exists when
    /// its row takes it.
    /// </summary>
    public Switch ToggleVibrations { get; } = Toggle();

    public Switch ToggleNotifications { get; } = Toggle();

    public Button ButtonRegister { get; }

    /// <summary>
    /// Shares its place with ButtonRegister: ShowAccount activates exactly one of the two.
    /// </summary>
    public Button ButtonEditProfile { get; }

    /// <summary>
    /// Typed as a SettingsRow and not as a Button, because ShowAccount rewrites its Title. The
    /// title given at construction holds only until then.
    /// </summary>
    public SettingsRow ButtonLogout { get; }

    public LanguageValueView LanguageValue { get; } = new();

    public LanguageValueView DictionaryValue { get; } = new();

    private static Switch Toggle(bool silent = false) =>
        new() { Width = 140, Height = 80, OnColor = Theme.Mint, OffColor = Theme.Well, Silent = silent };

    /// <summary>
    /// The title key is that of the row, so popup and row read alike. Nothing changes here: the
    /// popup hands the choice to OnApplicationLanguageChange.
    /// </summary>
    private void PickLanguage() =>
        new LanguagePickerPopup(ListOption.Language, "settings_language", "popup_language_body", OnApplicationLanguageChange)
            .Show();

    private void PickDictionary() =>
        new LanguagePickerPopup(ListOption.Dictionary, "settings_dictionary", "popup_dictionary_body", OnDictionaryLanguageChange)
            .Show();
}
