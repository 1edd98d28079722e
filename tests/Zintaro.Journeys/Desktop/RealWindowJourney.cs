using System.Diagnostics;
using Zintaro.Cloud;

namespace Zintaro.Journeys;

public sealed class RealWindowJourney : Journey
{
    private const string WelcomeLoaded = "[Bootloader] Loading scene: Welcome";

    [DisplayTheory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task AClickAcceptsTheTermsAndNotEvenAKillBringsThemBack(bool hasOpenGl)
    {
        // A game without a window knows where the button will be.
        var accept = NewPlayer().PlaceOf("button_accept") with { X = 250 };
        using var display = new VirtualDisplay(Folder);
        var computer = GameProcess.Computer(Folder);
        computer["DISPLAY"] = display.Name;
        computer["SDL_OPENGL_LIBRARY"] = hasOpenGl ? null : "missing.so";

        using (var first = new GameProcess(computer, "--log"))
        {
            first.WaitUntil(() => display.ColorAt(accept) == Theme.Gold);
            first.WaitUntil(() =>
            {
                display.Click(accept);
                return first.HasLogged(WelcomeLoaded);
            });
            first.WaitUntil(() => Directory.GetFiles(Folder.Root, "preferences.json", SearchOption.AllDirectories)
                .Any(path => File.ReadAllText(path).Contains(LocalStorage.Keys.AgreedWithTerms, StringComparison.Ordinal)));
            Assert.Equal(hasOpenGl, !first.HasLogged("No OpenGL"));
            Assert.False(first.HasLogged("Error:"), string.Join('\n', first.Output));
        }

        using var second = new GameProcess(computer, "--log");
        second.WaitUntil(() => second.HasLogged(WelcomeLoaded));
        Assert.Equal(0, await second.Terminate());
    }

    [DisplayFact]
    public async Task WhenTheHostingWindowClosesAnotherTakesOverAndNobodyIsSignedOut()
    {
        const string Hosting = "[LocalServer] Hosting";
        using var display = new VirtualDisplay(Folder);
        var computer = GameProcess.Computer(Folder);
        computer["DISPLAY"] = display.Name;
        using var host = new GameProcess(computer, "--log");
        host.WaitUntil(() => host.HasLogged(Hosting));
        using var guest = new GameProcess(computer, "--log", "--profile", "bob");
        guest.WaitUntil(() => guest.HasLogged("[Toolbox::Bootstrap]"));
        using var cloud = new CloudClient(new Uri($"http://127.0.0.1:{computer["ZINTARO_PORT"]}"), new MemoryCloudStore(), Clock);
        await cloud.Identity.SignInAnonymously();
        Assert.False(guest.HasLogged(Hosting));

        Assert.Equal(0, await host.Terminate());
        var gap = Stopwatch.StartNew();
        guest.WaitUntil(() => guest.HasLogged(Hosting));
        Assert.InRange(gap.Elapsed.TotalSeconds, 0, 15);
        Assert.NotEmpty(await cloud.Identity.GetToken(true));
    }

    [DisplayFact]
    public async Task AStartThatCannotWorkSaysWhyInOneLine()
    {
        var computer = GameProcess.Computer(Folder);
        await AssertRefused("Unknown option '--colour'", "--colour");
        await AssertRefused("no display");

        using (Desktop.Profile.Open(Folder.Combine("Zintaro"), "bob", Server.Address))
            await AssertRefused("'bob' is already in use", "--profile", "bob");

        await File.WriteAllTextAsync(computer["XDG_DATA_HOME"] = Folder.Combine("a file"), "");
        await AssertRefused("can't be written");

        async Task AssertRefused(string reason, params string[] arguments)
        {
            using var game = new GameProcess(computer, arguments);
            Assert.NotEqual(0, await game.ExitCode());
            Assert.Contains(reason, Assert.Single(game.Output));
        }
    }
}
