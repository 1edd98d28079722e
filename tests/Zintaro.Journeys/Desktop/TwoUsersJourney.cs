using System.Globalization;
using System.Text.Json;

namespace Zintaro.Journeys;

/// <summary>Two users of one computer, each with a data folder of their own, play on the server of Ann's window.</summary>
public sealed class TwoUsersJourney : Journey
{
    private const string Hosting = "[LocalServer] Hosting";

    private readonly int thePort = Ports.Take();

    private Uri Address => new($"http://127.0.0.1:{thePort}/");

    [DisplayFact]
    public async Task WhenTheHostLeavesTheOtherWaitsForItsServerAndStaysSignedIn()
    {
        using var display = new VirtualDisplay(Folder);
        var (annComputer, bobComputer) = (ComputerOf("ann", display), ComputerOf("bob", display));
        Player bob;
        GameProcess guest;
        using (var host = new GameProcess(annComputer, "--log"))
        {
            host.WaitUntil(() => host.HasLogged(Hosting));
            bob = this.NewRegisteredPlayer("Bob");
            bob.Quit();
            using (var profile = Desktop.Profile.Open(Path.Combine(DataOf(bobComputer), "Zintaro"), "default", Address))
            {
                foreach (var (key, value) in bob.Preferences)
                    profile.Preferences.Set(key, value);
            }

            guest = new GameProcess(bobComputer, "--log");
            guest.WaitUntil(() => guest.HasLogged("resuming session") && Files(bobComputer, "server-identity").Length == 1);
            Assert.Equal(0, await host.Terminate());
        }

        using (guest)
        {
            // Bob's own folder holds no server, so his window says that his is away, and hosts none in its place.
            guest.WaitUntil(() => guest.HasLogged("[LocalServer] The player's server keeps its data elsewhere")
                && guest.HasLogged("[FirebaseManager] The server is away"));
            using var again = new GameProcess(annComputer, "--log");
            again.WaitUntil(() => again.HasLogged(Hosting));
            guest.WaitUntil(() => guest.HasLogged("[FirebaseManager] The server is back"));
            Assert.Equal(0, await guest.Terminate());
            string[] unwanted = [Hosting, "sign OUT", "Error:"];
            Assert.DoesNotContain(guest.Output, line => unwanted.Any(line.Contains));

            // What Bob's window kept still lets him in.
            var kept = JsonSerializer.Deserialize<Dictionary<string, string>>(
                await File.ReadAllTextAsync(Assert.Single(Files(bobComputer, "preferences.json"))))!;
            bob.Preferences.Clear();
            foreach (var (key, value) in kept)
                bob.Preferences[key] = value;
            bob.Start();
            bob.WaitForMainScene();
            bob.WaitUntil(() => bob.Ask(() => FirebaseManager.Shared.Cloud.IsConnected), "the server");
            Assert.False(bob.Ask(() => Auth.Shared.IsTokenRefused));
        }
    }

    protected internal override Uri AddressFor(Player player) => Address;

    private static string DataOf(Dictionary<string, string?> computer) => computer["XDG_DATA_HOME"]!;

    private static string[] Files(Dictionary<string, string?> computer, string name) =>
        Directory.GetFiles(DataOf(computer), name, SearchOption.AllDirectories);

    private Dictionary<string, string?> ComputerOf(string user, VirtualDisplay display)
    {
        var computer = GameProcess.Computer(Folder);
        computer["XDG_DATA_HOME"] = Folder.Combine(user);
        computer["ZINTARO_PORT"] = thePort.ToString(CultureInfo.InvariantCulture);
        computer["DISPLAY"] = display.Name;
        return computer;
    }
}
