/*
 * Checks how the game starts up level by level, how it recovers from a failed stage, when stored
 * data is wiped, and that a second pass through the boot scene duplicates nothing. Raise asks for
 * a level, Started tells whether the cloud and the ads are running, and Reports gives the
 * bootstrap lines of the player's log. The order and number of those lines serve as evidence of
 * what ran.
 */
namespace Zintaro.Journeys;

public sealed class BootJourney : Journey
{
    private const string Prefix = "[Toolbox::Bootstrap] ";
    private const string Refused = "Currently already busy bootstrapping or specified level is already initialized.";

    [Fact]
    public void NothingAboveTheCoreStartsBeforeTheTermsAndLevelsRiseOneCallAtATime()
    {
        var ann = NewPlayer();
        ann.See("popup_terms_title");
        Assert.Equal((false, false), Started(ann));

        // Both calls are made at once, so the one for Main arrives while Basic is in progress and
        // is refused. That is why only the cloud has started afterwards.
        ann.Await(() => Task.WhenAll(Raise(BootstrapLevel.Basic), Raise(BootstrapLevel.Main)));
        Assert.Equal((true, false), Started(ann));

        ann.Await(() => Raise(BootstrapLevel.Main));
        // Core was reached long ago, so this call only adds the last refusal to the log.
        ann.Await(() => Raise(BootstrapLevel.Core));
        Assert.Equal((true, true), Started(ann));
        string[] expected =
        [
            "Moving from None to Core ...", "Bootstrapped to Core.",
            "Moving from Core to Basic ...", Refused, "Bootstrapped to Basic.",
            "Moving from Basic to Main ...", "Bootstrapped to Main.",
            Refused,
        ];
        Assert.Equal(expected, Reports(ann));
    }

    [Fact]
    public void AStageThatFailsIsLoggedAndRunAgainByTheNextCall()
    {
        var ann = NewPlayer();
        ann.ExpectError(FailingPreferences.Fault);
        // Starts the app on a device whose preferences fail at the first read of the active
        // language; the clock and the server address are carried over.
        ann.Do(() => App.Start(new HeadlessDevice
        {
            Clock = Device.Clock,
            ServerAddress = Game.Device.ServerAddress,
            Preferences = new FailingPreferences(failOnceAt: LocalStorage.Keys.ActiveLanguage),
        }));
        Wait(0.1);

        // The failure does not come out of this call; it shows only in the log and in the services
        // that have not started.
        ann.Await(() => Raise(BootstrapLevel.Main));
        Assert.Contains(ann.Log, line => line.Contains(FailingPreferences.Fault));
        Assert.Equal((false, false), Started(ann));

        ann.Await(() => Raise(BootstrapLevel.Main));
        Assert.Equal((true, true), Started(ann));
        // A text that differs from its key shows that the translations were loaded on the second
        // attempt.
        Assert.NotEqual("button_accept", ann.Text("button_accept"));
        Assert.Equal(["Moving from None to Main ...", "Moving from None to Main ...", "Bootstrapped to Main."], Reports(ann));
    }

    [Theory]
    [InlineData("another")]
    [InlineData("damaged")]
    [InlineData("missing")]
    public void DataOfAnyOtherVersionIsWipedBeforeAnythingReadsIt(string version)
    {
        var ann = this.NewGuest();
        var installed = ann.Preferences[LocalStorage.Keys.InstallDate];
        // Serves as a marker: audio that is on again at the end proves that the stored settings
        // were wiped.
        ann.Do(() => Preferences.Shared.SetAudio(false));
        ann.Restart();
        ann.WaitForMainScene();
        // With the version unchanged, a restart must keep the data.
        Assert.Equal(installed, ann.Preferences[LocalStorage.Keys.InstallDate]);

        // This alone makes the case of another version; the other two replace or remove the value
        // once the game has quit.
        ann.Do(() => LocalStorage.Save(LocalStorage.DataVersion + 1, LocalStorage.Keys.DataVersion));
        ann.Quit();
        if (version == "damaged")
            ann.Preferences[LocalStorage.Keys.DataVersion] = "AAAA";
        else if (version == "missing")
            ann.Preferences.Remove(LocalStorage.Keys.DataVersion);

        ann.Start();
        // The acceptance of the terms was wiped with the rest, so they have to be accepted again.
        ann.Tap("button_accept");
        ann.See(nameof(WelcomeScreen));
        Assert.True(ann.Ask(() => Preferences.Shared.AudioEnabled));
        Assert.Equal(LocalStorage.DataVersion, ann.Ask(() => LocalStorage.Load(-1, LocalStorage.Keys.DataVersion)));
    }

    [Fact]
    public void LoadingTheBootSceneAgainKeepsTheRootObject()
    {
        var ann = this.NewGuest();
        ann.Do(() => Scenes.Load(App.BootScene));
        // Waiting for the splash first makes sure that the boot scene really loaded; otherwise the
        // wait for the main scene could end at once.
        ann.WaitUntil(() => ann.Ask(() => Game.All<Splash>().Any()));
        ann.WaitForMainScene();

        Assert.Equal((1, 1), ann.Ask(() => (Game.All<Toolbox>().Count(), Game.All<Cameras>().Count())));
        Assert.Single(Reports(ann), "Bootstrapped to Main.");
    }

    private static Task Raise(BootstrapLevel level) => Toolbox.Shared.Bootstrap(level);

    private static (bool Cloud, bool Ads) Started(Player player) =>
        player.Ask(() => (FirebaseManager.Shared.IsEnabled, AdManager.Shared.IsInitialized));

    /// <summary>
    /// Keeps the lines that begin with the prefix, in the order of the log, and cuts the prefix
    /// off.
    /// </summary>
    private static string[] Reports(Player player) =>
        [.. player.Log.Where(line => line.StartsWith(Prefix, StringComparison.Ordinal)).Select(line => line[Prefix.Length..])];

    private sealed class FailingPreferences(string failOnceAt) : IPreferences
    {
        public const string Fault = "The disk is busy.";

        private readonly MemoryPreferences theValues = new();
        private bool theHasFailed;

        public string? Get(string key)
        {
            if (key != failOnceAt || theHasFailed)
                return theValues.Get(key);
            // Set before the throw, so that the next read of the same key succeeds.
            theHasFailed = true;
            throw new IOException(Fault);
        }

        public void Set(string key, string value) => theValues.Set(key, value);

        public void Delete(string key) => theValues.Delete(key);

        public void Clear() => theValues.Clear();
    }
}
