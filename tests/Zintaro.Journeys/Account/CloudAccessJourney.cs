/*
 * Checks how the app's access to its server holds up under awkward conditions: names full of path
 * characters, two devices spending at once, configuration that ages, and a server that is stopped
 * or silent. The tests start from registered players, bring the condition about by skipping time,
 * pausing, restarting or stopping the server, and read the app's state through Ask and Await.
 * Errors that a step will log are announced with ExpectError before it.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Zintaro.Journeys;

public sealed class CloudAccessJourney : Journey
{
    [Fact]
    public void ASearchedNameStaysOneNodeWhateverIsInIt()
    {
        // Dots, slashes and question marks have a meaning in paths and queries, so a name used raw
        // could address some other node.
        var ann = this.NewRegisteredPlayer("../A.n/n?");
        var userId = ann.UserId();
        string[] Search(string name) => ann.Await(async () =>
            (await FirebaseManager.Shared.Database.SearchName(name)).Select(hit => hit.Player.UserId).ToArray());

        // Case and surrounding spaces make no difference to a search.
        Assert.Equal([userId], Search("  ../a.N/N? "));
        // Taken as a path, the first of these would climb out of the names and into the inventory.
        Assert.All(["../Inventory/" + userId, "..", "?", ""], name => Assert.Empty(Search(name)));
    }

    [Fact]
    public void TwoDevicesTogetherSpendNoMoreThanThereIs()
    {
        var ann = this.NewRegisteredPlayer();
        var laptop = this.NewDeviceOf(ann);
        bool[] Spend(Player player, string itemId, int times) => player.Await(() =>
            Task.WhenAll(Enumerable.Range(0, times).Select(_ => Auth.Shared.LocalUser!.ConsumeItem(itemId))));
        long Hints(Player player) => player.Ask(() => Auth.Shared.LocalUser!.Inventory[ItemId.Hints].Balance);

        // A new player has three hints: one spent here leaves the two that the laptop waits to
        // see.
        Assert.Equal([true], Spend(ann, ItemId.Hints, 1));
        laptop.WaitUntil(() => Hints(laptop) == 2);
        // Four attempts start together with two hints left, so two must fail. WhenAll keeps the
        // results in the order of the calls.
        Assert.Equal([true, true, false, false], Spend(laptop, ItemId.Hints, 4));
        Assert.Equal([false], Spend(ann, ItemId.NameChange, 1));
        ann.WaitUntil(() => Hints(ann) == 0);
    }

    [Fact]
    public async Task NewConfigurationArrivesWithAResumeOnceTheOldHasAged()
    {
        var ann = this.NewRegisteredPlayer();
        await Server.Admin.SetConfig(RemoteConfig.TurnTimeInSecs, "25");
        // After 59 minutes the old 40 still holds; two more make 61, and the resume brings 25.
        foreach (var (minutes, expected) in ((int, int)[])[(59, 40), (2, 25)])
        {
            ann.Pause();
            Skip(TimeSpan.FromMinutes(minutes));
            ann.Resume();
            Wait(0.2);
            Assert.Equal(expected, ann.Ask(() => GameSettings.TurnTimeInSecs));
        }

        await Server.Stop();
        ann.ExpectError("[RTD]");
        ann.ExpectError("Unreachable");
        ann.Restart();
        ann.WaitForMainScene();
        // With the server stopped, 25 can only come from what the device itself has kept.
        Assert.Equal(25, ann.Ask(() => GameSettings.TurnTimeInSecs));
    }

    [Fact]
    public async Task OnlyAFetchThatChangesAValueIsBroadcast()
    {
        var ann = this.NewRegisteredPlayer();
        string[] FetchAnHourLater()
        {
            Skip(TimeSpan.FromMinutes(61));
            return ann.Await(async () =>
            {
                List<string> heard = [];
                var (cloud, machine) = (FirebaseManager.Shared, new StateMachine());
                machine.AnyState.On(FSMEventName.RemoteConfigChanged, () => heard.Add("changed"));
                cloud.Owner.AddComponent(machine);
                // Handlers from an earlier call stay attached, but each adds to the list of its
                // own call, so they don't disturb a later result.
                cloud.RemoteConfig.OnUpdate += () => heard.Add("activated");
                await cloud.RemoteConfig.FetchData();
                return heard.ToArray();
            });
        }

        // Nothing has changed on the server yet, so the fetch activates its values without a
        // broadcast.
        Assert.Equal(["activated"], FetchAnHourLater());
        await Server.Admin.SetConfig(RemoteConfig.MaxGames, "40");
        Assert.Equal(["activated", "changed"], FetchAnHourLater());
    }

    [Fact]
    public async Task AFunctionCallEndsInAResponseWhateverComesBack()
    {
        var ann = this.NewRegisteredPlayer();
        ann.ExpectError("[Request]");
        (long, bool, int) Call(string path) => ann.Await(async () =>
        {
            var response = await Request.Get(Settings.CloudFunctionBaseURL + path);
            return (response.HttpCode, response.Success, response.Error);
        });

        // The four calls cover a success, an error with a code of its own, a reply that fails
        // despite its status of 200, and no reply at all, which must still end as a 500 and not as
        // an exception.
        Assert.Equal((200, true, 0), Call("/account/login"));
        Assert.Equal((404, false, (int)Cloud.CloudError.NotFound), Call("/game/versus/nobody/1/1/en"));
        Assert.Equal((200, false, 255), Call("/support"));
        await Server.Stop();
        Assert.Equal((500, false, 255), Call("/account/login"));
    }

    [Fact]
    public void AnInstallationKeepsItsIdAndItsCountOfTurns()
    {
        var (ann, bob) = (this.NewRegisteredPlayer(), this.NewRegisteredPlayer("Bob"));
        var deviceId = ann.Ask(() => AppStats.Shared.DeviceId);
        // One passed turn makes the count 1, which then has to outlast the restart.
        ann.Pass(ann.Invite(bob));
        ann.Restart();
        ann.WaitForMainScene();

        Assert.Equal((deviceId, 1), ann.Ask(() => (AppStats.Shared.DeviceId, AppStats.Shared.TurnsPlayed)));
        Assert.NotEqual(deviceId, bob.Ask(() => AppStats.Shared.DeviceId));
    }

    [Theory]
    [InlineData(false, "Bootstrapped to Basic")]
    [InlineData(true, "Bootstrapped to Main")]
    public async Task ASilentServerHoldsUpTheStartOnlyBrieflyAndIsFoundAgain(bool isSignedIn, string goal)
    {
        var ann = this.NewRegisteredPlayer();
        if (!isSignedIn)
            ann.Await(() => Auth.Shared.SignOut());
        ann.Quit();
        await Server.Stop();

        // A listener that never answers lets connections open and then hang, whereas a closed port
        // would refuse them at once and test no timeout.
        using var silent = new TcpListener(IPAddress.Loopback, Server.Address.Port);
        silent.Start();
        ann.ExpectError("[RTD]");
        ann.ExpectError("[Firestore]");

        // Starting a player waits for all of its calls, so the start-up is timed from the side.
        var earlierLines = ann.Log.Count;
        // Lines from before the start are skipped, since an earlier run may have logged the same
        // text.
        bool Logs(string text) =>
            SpinWait.SpinUntil(() => ann.Log.Skip(earlierLines).Any(line => line.Contains(text)), TimeSpan.FromSeconds(30));
        var startUp = Task.Factory.StartNew(
            () =>
            {
                Assert.True(Logs("[Toolbox::Bootstrap] Moving"));
                var watch = Stopwatch.StartNew();
                Assert.True(Logs(goal));
                // Gives the port back, as the real server needs it further down.
                silent.Stop();
                return watch.Elapsed;
            },
            TaskCreationOptions.LongRunning);
        ann.Start();
        ann.See(isSignedIn ? nameof(OverviewScreen) : nameof(WelcomeScreen));
        // At least one second shows that the start did wait for the silent server, at most three
        // that it soon gave up.
        Assert.InRange((await startUp).TotalSeconds, 1, 3);

        await Server.Start();
        // Only an app that is in touch with the server again can learn of the closing, so the
        // popup proves the reconnection.
        await Server.Admin.SetClosed(true);
        ann.See("popup_closed_title");
    }
}
