/*
 * Plays through the settings screen as a simulated player: the switches, the language and
 * dictionary pickers, the support link, signing out and the look of the screen per language. The
 * tests act on what is visible, while the private helpers read the running game's own state
 * through Ask or Await, so that both can be compared. Switches and Chosen expect the settings to
 * be open already, whereas AskForSupport opens them itself.
 */
using System.Text.Json.Nodes;
using System.Web;

namespace Zintaro.Journeys;

public sealed class SettingsJourney : Journey
{
    [Fact]
    public void SwitchesTakeEffectAndLast()
    {
        var ann = this.NewRegisteredPlayer();
        ann.OpenSettings();
        Assert.False(ann.Sees("settings_vibration"));
        ann.Tap("Back");
        // The vibration row was not in sight on the first visit, so the device gets a vibrator and
        // the screen is opened anew before three switches are expected.
        ann.Do(() => Game.Device.Vibrator = new CountingVibrator());
        ann.OpenSettings();
        Assert.Equal([true, true, true], Switches(ann));

        FlipAll();
        // The count is taken once the sound is off, so an equal count after the dictionary is
        // chosen means that the picker made no sound.
        var sounds = ann.PlayedSounds.Length;
        ann.ChooseLanguage("settings_dictionary", "en");
        Assert.Equal((sounds, 0, false), (ann.PlayedSounds.Length, Pulses(ann), IsRegisteredForPushes(ann)));

        ann.Restart();
        // A new counter starts at zero, so the pulses checked at the end of the test all fall
        // after the restart.
        ann.Do(() => Game.Device.Vibrator = new CountingVibrator());
        ann.OpenSettings();
        Assert.Equal([false, false, false], Switches(ann));
        Assert.Empty(ann.PlayedSounds);

        FlipAll();
        Assert.Equal([true, true, true], Switches(ann));
        // Exactly one pulse is expected although two more taps surround the one on the vibration
        // row, so a tap does not vibrate by itself.
        Assert.Equal((1, true), (Pulses(ann), IsRegisteredForPushes(ann)));
        Assert.NotEmpty(ann.PlayedSounds);

        // Each tap reverses a switch, so a second call brings all three back to where they were.
        void FlipAll()
        {
            ann.Tap("settings_sound");
            ann.Tap("settings_vibration");
            ann.Tap(new Target(nameof(Switch)).Near("settings_notifications"));
        }
    }

    [Fact]
    public void LanguageAndDictionaryAreChosenApart()
    {
        var ann = this.NewRegisteredPlayer();
        ann.OpenSettings();
        (string Language, string Title, string Dictionary)[] choices =
        [
            ("nl", "Instellingen", "fr"), ("fr", "Réglages", "de"), ("de", "Einstellungen", "it"),
            ("it", "Impostazioni", "es"), ("en", "Settings", "nl"), ("es", "Ajustes", "en"),
        ];
        // No row pairs a language with its own dictionary, so a picker that set both at once would
        // fail the comparison. After the first row, for example, the pair must be nl and fr. The
        // title is looked for in the language just chosen.
        foreach (var (language, title, dictionary) in choices)
        {
            ann.ChooseLanguage("settings_dictionary", dictionary);
            ann.ChooseLanguage("settings_language", language);
            ann.OpenSettings();
            ann.See(title);
            Assert.Equal((language, dictionary), Chosen(ann));
        }

        ann.Restart();
        ann.OpenSettings();
        Assert.Equal(("es", "en"), Chosen(ann));
        // The last row left es as the language and en as the dictionary, so es here shows that the
        // push registration follows the language.
        Assert.Equal("es", ann.Await(async () => (await PushRegistration())?["l"].AsText()));
    }

    [Fact]
    public void APickerTurnsEveryWayAndChangesNothingUntilConfirmed()
    {
        var ann = this.NewGuest(language: "fr");
        ann.OpenSettings();
        ann.Tap("settings_dictionary");
        ann.See("Français");
        // Next moves the picker away from Français, and Escape must then drop that move, which
        // leaves the pair at fr and fr.
        ann.Tap("Next");
        ann.Press(Key.Escape);
        Assert.Equal(("fr", "fr"), Chosen(ann));

        ann.Tap("settings_dictionary");
        // From Français, Previous leads to Nederlands, the drag to the left returns to Français,
        // one step of the wheel gives Deutsch, and the right arrow reaches it, which Enter
        // confirms.
        ann.Tap("Previous");
        ann.Drag("Nederlands", new Vector2(-300, 0));
        ann.Wheel("Français", 1);
        ann.See("Deutsch");
        ann.Press(Key.Right);
        ann.Press(Key.Enter);
        Assert.Equal(("fr", "it"), Chosen(ann));
    }

    [Fact]
    public void TheSupportAddressArrivesWhole()
    {
        // Three tildes in a row always put a plus sign into Base64.
        var ann = this.NewRegisteredPlayer("Ann~~~", "de", withEmail: true);
        var request = AskForSupport(ann);

        Assert.Equal(
            ["game", "appVersion", "os", "osVersion", "device", "lang", "userId", "displayname", "email"],
            request.Select(member => member.Key));
        Assert.Equal(("Ann~~~", ann.UserId()), (request["displayname"].AsText(), request["userId"].AsText()));
        // A bare plus in a query reads as a space and would spoil the Base64, so it has to arrive
        // as %2B.
        Assert.Matches($"^{Server.Address}support\\?data=.*%2B.*&lang=de$", ann.OpenedUrls[^1]);
        ann.See("line_version", request["appVersion"].AsText());
        // The keys keep a fixed order, so userId as the last one means that a guest sends neither
        // a display name nor an e-mail address.
        Assert.Equal("userId", AskForSupport(this.NewGuest("Bob")).Last().Key);
    }

    [Fact]
    public void AGuestLeavesAtOnceAndAPlayerAfterConfirming()
    {
        var guest = this.NewGuest("Bob");
        guest.OpenSettings();
        guest.See("line_register");
        Assert.False(guest.Sees("line_edit_profile"));
        guest.Tap("line_logout_anonymous");
        guest.See(nameof(DriftingTiles));

        // The tag in the name is deliberate: the sign-out row is found below by a text in which it
        // still stands as typed.
        var ann = this.NewRegisteredPlayer("<b>Ann");
        ann.OpenSettings();
        ann.Tap(Target.Containing("Sign out <b>Ann#"));
        ann.Tap("button_not_now");
        ann.See("line_edit_profile");
        Assert.False(ann.Sees("line_register"));

        ann.Tap("line_logout_player");
        ann.Tap("button_yes");
        ann.See(nameof(DriftingTiles));
        // A sign-out that was not stored would bring the player back to the lobby here.
        ann.Restart();
        ann.See(nameof(DriftingTiles));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void TheSettingsFitInEveryLanguage(string language)
    {
        var ann = this.NewRegisteredPlayer("Wilhelmina Wemmelaar", language);
        ann.OpenSettings();
        ann.Picture("settings");
        (string Line, string Name)[] popups =
            [("settings_language", "language"), ("settings_dictionary", "dictionary"), ("line_logout_player", "sign-out")];
        // Each popup is closed before the next line is tapped, because the lines lie on the screen
        // beneath it.
        foreach (var (line, name) in popups)
        {
            ann.Tap(line);
            ann.Picture($"settings-{name}");
            ann.Tap("Close");
        }
    }

    private static bool[] Switches(Player player)
    {
        player.Settle();
        return player.Ask(() => Game.Find<SettingsScreen>().Descendants<Switch>().Select(toggle => toggle.IsOn).ToArray());
    }

    /// <summary>
    /// Gives -1 when no counting vibrator is set, so that a forgotten set-up is not mistaken for
    /// zero pulses.
    /// </summary>
    private static int Pulses(Player player) => player.Ask(() => (Game.Device.Vibrator as CountingVibrator)?.Pulses ?? -1);

    /// <summary>
    /// Reads the record of whoever is signed in to the current game, so it has to run inside a
    /// player's Await. Null means that there is no registration.
    /// </summary>
    private static Task<JsonNode?> PushRegistration() =>
        FirebaseManager.Shared.Cloud.Tree.Read($"DeviceToken/{Auth.Shared.UserId}/fcm");

    private static bool IsRegisteredForPushes(Player player) => player.Await(async () => await PushRegistration() is not null);

    /// <summary>
    /// Takes both keys from the game and then waits until each shows near its own row, so a choice
    /// that is stored but not displayed fails here too.
    /// </summary>
    private static (string Language, string Dictionary) Chosen(Player player)
    {
        var chosen = player.Ask(() => (LocaManager.Shared.ActiveLanguageKey, WordList.Shared.PreferredDictionaryKey));
        player.See(new Target(chosen.ActiveLanguageKey).Near("settings_language"));
        player.See(new Target(chosen.PreferredDictionaryKey).Near("settings_dictionary"));
        return chosen;
    }

    /// <summary>
    /// Decodes the data part of the address opened last. ParseQueryString undoes the percent
    /// escapes before the Base64 is read.
    /// </summary>
    private static JsonObject AskForSupport(Player player)
    {
        player.OpenSettings();
        player.Tap("settings_support");
        var data = HttpUtility.ParseQueryString(new Uri(player.OpenedUrls[^1]).Query)["data"];
        return Assert.IsType<JsonObject>(JsonNode.Parse(Convert.FromBase64String(data ?? "")));
    }

    private sealed class CountingVibrator : IVibrator
    {
        public int Pulses { get; private set; }

        public void Vibrate(TimeSpan duration) => Pulses++;
    }
}
