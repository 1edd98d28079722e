/*
 * Checks what clients see of a running server over time: writes and listeners on the tree, chat
 * rooms, reconnecting, racing hosts, admin commands and analytics. Values that listeners hear go
 * into an Inbox, and a test awaits its Next to take them one by one in the order they came.
 * Several tests stop the server or move it to another address in between, so the order of
 * stopping, starting and connecting matters. The nested handler and context stand in for a broken
 * line and a game's frame loop.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Zintaro.Server.Tests;

public sealed class LiveTests : ServerTest
{
    [Fact]
    public async Task Writes_that_are_not_awaited_arrive_and_are_heard_in_order()
    {
        var ann = await NewPlayer();
        var path = $"Sync/{ann.Id}/dev";
        var heard = ann.Listen(path);
        // The path is still empty, so the first thing heard is null. Awaiting it makes sure that
        // the listener is in place before the writes begin.
        Assert.Null(await heard.Next());

        var values = Enumerable.Range(0, 30).Select(number => $"value{number}").ToList();
        values.ForEach(value => ann.Cloud.Tree.Write(path, value));
        // None of the writes was awaited, yet the read returns the last value, so calls are
        // carried out in the order they were made.
        Assert.Equal(values[^1], (string?)await ann.Cloud.Tree.Read(path));
        foreach (var value in values)
            Assert.Equal(value, (string?)await heard.Next());
        await Until(() => ann.Cloud.CallsInFlight == 0);
    }

    [Fact]
    public async Task Listeners_catch_up_on_what_happened_while_the_server_was_out_of_reach()
    {
        var store = new MemoryCloudStore();
        var (ann, ben) = (await NewDevice(store).SignUp("Ann"), await NewPlayer());
        var id = await ann.Invite(ben.Id);
        await ann.Post($"/game/createChat/{id}");
        foreach (var text in (string[])["1", "2", "3"])
            await ann.Say(id, text);
        var (chat, coins) = (new Inbox<string?>(), ben.Listen($"Inventory/{ben.Id}/c"));
        // Of the three messages only the last two are asked for, so the chat begins with "2".
        ben.Cloud.Tree.ListenToChildren(Room(id), ChildQuery.Last(2), (_, message) => chat.Add((string?)message["content"]));
        Assert.Equal(("2", "3", 100), (await chat.Next(), await chat.Next(), (int?)await coins.Next()));

        // The same data is served at another port for a while, where only Ann finds it.
        var home = Address;
        // Port 0 lets the system pick a free port. Ben's client keeps looking at the old address
        // and so misses everything written here.
        await StartServer(Options with { Urls = "http://127.0.0.1:0" });
        // Sign-ins are stored by server address, so Ann's is copied to the new one; without it her
        // device would start there without a user.
        store.Write($"cloud.signIn@{Address}", store.Read($"cloud.signIn@{home}"));
        var annElsewhere = NewDevice(store);
        await annElsewhere.Cloud.Connect(Patience);
        foreach (var text in (string[])["4", "5", "6"])
            await annElsewhere.Say(id, text);
        await Admin.SetItemCount(ben.Id, "c", 7);
        await StartServer(Options with { Urls = home.ToString() });

        // All three missed messages arrive although the query was for the last two, and neither
        // "2" nor "3" is heard again.
        Assert.Equal(("4", "5", "6", 7), (await chat.Next(), await chat.Next(), await chat.Next(), (int?)await coins.Next()));
    }

    [Fact]
    public async Task A_room_opens_on_request_and_keeps_true_and_ordered_messages()
    {
        var (ann, ben, id) = await NewGame();
        // Until the chat is created, even a player of the game may not read its room.
        await Refused(CloudError.Denied, ann.Cloud.Tree.Read(Room(id), ChildQuery.Last(50)));
        await ben.Post($"/game/createChat/{id}");
        await Refused(CloudError.Denied, ann.Say(id, "forged", senderId: ben.Id));
        // One character over the limit; a message of exactly 1000 is accepted below.
        await Refused(CloudError.Invalid, ann.Say(id, new string('x', 1001)));
        var message = Json($"{{'senderId':'{ann.Id}','content':'the last word'}}");
        await Refused(CloudError.Invalid, ann.Cloud.Tree.Write($"{Room(id)}/{new string('f', 20)}", message));

        var heard = new Inbox<string>();
        ben.Cloud.Tree.ListenToChildren(Room(id), ChildQuery.Last(50), (key, _) => heard.Add(key));
        // Ben connects before the clock moves and Ann after it, which leaves his idea of the
        // server's time ten minutes behind hers.
        await ben.Cloud.Connect(Patience);
        Clock.Advance(TimeSpan.FromMinutes(10));
        await ann.Cloud.Connect(Patience);
        await ann.Say(id, new string('x', 1000));
        var first = await heard.Next();
        var overwrite = Json($"{{'senderId':'{ben.Id}','content':'y'}}");
        // A message that stands cannot be replaced, not even by the other player under his own id.
        await Refused(CloudError.Denied, ben.Cloud.Tree.Write($"{Room(id)}/{first}", overwrite));

        // Ben's idea of the time is ten minutes behind Ann's, and still his answer comes after her message.
        await ben.Say(id, "héllo 😀");
        var messages = (await ann.Cloud.Tree.Read(Room(id), ChildQuery.From(first))).Need().AsObject();
        Assert.Equal(2, messages.Count);
        var nowInMs = Clock.GetUtcNow().ToUnixTimeMilliseconds();
        // The stored time is the server's, not the late one that Ben's client would have worked
        // out.
        Same($"{{'senderId':'{ben.Id}','content':'héllo 😀','timestamp':{nowInMs}}}", messages[1]);

        // A long row is read page by page from its oldest message on.
        var page = (await ann.Cloud.Tree.Read(Room(id), ChildQuery.Page(first, 1))).Need().AsObject();
        Assert.Equal([first], page.Select(entry => entry.Key));
    }

    [Fact]
    public async Task The_connection_follows_the_user_and_tells_the_servers_time()
    {
        var device = NewDevice();
        var offsetInMs = (long)(await device.Listen(TreeService.ServerTimeOffsetPath).Next()).Need();
        // The offset added to the machine's real time must give the test clock's time, give or
        // take Patience.
        Assert.Equal(Clock.GetUtcNow(), DateTimeOffset.UtcNow.AddMilliseconds(offsetInMs), Patience);

        // One connection serves three users in turn. Each sees that there is no ban on the new id,
        // and signing out ends that listener with an error, which the inbox hands on through Next.
        for (var user = 0; user < 3; user++)
        {
            await device.Cloud.Identity.SignInAnonymously();
            var ban = device.Listen($"Bans/{device.Id}");
            Assert.Null(await ban.Next());
            device.Cloud.Identity.SignOut();
            await Refused(CloudError.SessionExpired, ban.Next());
        }
    }

    [Fact]
    public async Task Calls_to_a_silent_server_fail_in_time_and_not_for_good()
    {
        var store = new MemoryCloudStore();
        await NewDevice(store).SignUp("Ann");
        await StopServer();
        // Takes over the port of the stopped server. The system completes connections to it but
        // nobody answers, so calls run into their timeout instead of being refused at once.
        using var silent = new TcpListener(IPAddress.Loopback, Address.Port);
        silent.Start();

        var cloud = NewDevice(store, new CloudOptions { CallTimeout = TimeSpan.FromMilliseconds(500) }).Cloud;
        var time = Stopwatch.StartNew();
        Assert.False(await cloud.Connect(TimeSpan.FromMilliseconds(100)));
        // There are 43 calls of half a second each. One after the other they would take over 21
        // seconds, so staying within ten shows that they do not wait for each other.
        Task[] calls =
        [
            cloud.Config.Fetch(TimeSpan.Zero), cloud.Identity.GetToken(), cloud.Documents.Get("profiles", "x"),
            .. Enumerable.Range(0, 40).Select(_ => cloud.Tree.Write("Sync/x/o", "x")),
        ];
        // Not final means that the call may succeed later, which the same client then shows by
        // connecting once the server is back.
        foreach (var call in calls)
            Assert.False((await Assert.ThrowsAsync<CloudException>(() => call)).IsFinal);
        Assert.InRange(time.Elapsed.TotalSeconds, 0, 10);

        silent.Stop();
        await StartServer();
        Assert.True(await cloud.Connect(Patience));
    }

    [Fact]
    public async Task A_connection_that_breaks_as_it_opens_fails_the_call_as_out_of_reach()
    {
        var cloud = NewDevice(options: new() { Handler = new BreakingLine() }).Cloud;
        var error = await Assert.ThrowsAsync<CloudException>(() => cloud.Identity.SignInAnonymously());
        Assert.Equal((CloudError.Unreachable, false), (error.Error, error.IsFinal));
    }

    [Fact]
    public async Task Of_programs_that_race_to_host_one_wins_and_nobody_is_signed_out()
    {
        var ann = await NewPlayer();
        await StopServer();
        // All four compete for the same folder and address; those that lose return null, which
        // OfType leaves out.
        var hosts = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => GameServer.TryStart(Options)));
        await using var host = Assert.Single(hosts.OfType<GameServer>());
        // Ann's client signed in before the race and still reads her coins, so the winner kept her
        // sign-in.
        Assert.Equal(100, await ann.Count("c"));
    }

    [Fact]
    public async Task Admin_commands_reach_a_running_server()
    {
        var ann = await NewPlayer("Ann");
        var tag = (await ann.Cloud.Documents.Get("users", ann.Id))?["tag"];
        // Both listeners hear their empty first value before any command runs, so what comes next
        // can only be the work of a command.
        var (ban, switches) = (ann.Listen($"Bans/{ann.Id}"), ann.Listen("Cfg/android"));
        Assert.Equal((null, null), (await ban.Next(), await switches.Next()));

        Assert.Equal(0, await RunAdmin("ban", $"ann#{tag}"));
        Assert.NotNull(await ban.Next());
        Assert.Equal(0, await RunAdmin("close"));
        Same("{'closed':true}", await switches.Next());
        // A value that does not suit the setting is refused with exit code 1, and the setting is
        // missing from the values fetched below.
        Assert.Equal(1, await RunAdmin("config", "inv_cap", "[1]"));
        Assert.Equal(0, await RunAdmin("config", "turn_time_sec", "60"));

        await ann.Cloud.Config.Fetch(TimeSpan.FromHours(1));
        await Admin.SetConfig("turn_time_sec", null);
        // The values at hand are younger than an hour, so they are kept and the removed setting
        // still reads 60.
        await ann.Cloud.Config.Fetch(TimeSpan.FromHours(1));
        Assert.Equal(new Dictionary<string, string> { ["feature_invite_link"] = "true", ["turn_time_sec"] = "60" },
            ann.Cloud.Config.Values);
    }

    [Fact]
    public async Task Callbacks_wait_for_the_context_that_made_the_client_and_end_with_their_listener()
    {
        var (frameLoop, own) = (new FrameLoop(), SynchronizationContext.Current);
        // The frame loop is the current context only while the client is made. It is put back at
        // once, or the awaits of this test would be posted to a loop that nobody runs.
        SynchronizationContext.SetSynchronizationContext(frameLoop);
        var cloud = NewDevice().Cloud;
        SynchronizationContext.SetSynchronizationContext(own);

        List<string> heard = [];
        var dropped = cloud.Tree.Listen("Cfg/android", _ => heard.Add("dropped"));
        cloud.Tree.Listen("Cfg/android", _ => throw new InvalidOperationException());
        cloud.Tree.Listen("Cfg/android", _ => heard.Add("kept"));
        await cloud.Connect(Patience);
        // Lets the value arrive while all three listeners still exist, so that the first is
        // dropped with its callback already due.
        await Until(() => cloud.CallsInFlight == 0);
        dropped.Dispose();

        Assert.Empty(heard);
        // The exception comes out of the posted action and does not keep the other listener from
        // its turn in the next one.
        Assert.Throws<InvalidOperationException>(await frameLoop.Posted.Next());
        (await frameLoop.Posted.Next())();
        Assert.Equal(["kept"], heard);
    }

    [Fact]
    public async Task Analytics_events_are_kept_for_a_while()
    {
        var analytics = (await NewPlayer()).Cloud.Analytics;
        analytics.Track("first_event", new() { ["coins"] = 5 });
        await Until(() => Dump().Contains("first_event"));
        // The first event is now 91 days old and is gone by the time the second has been stored.
        Clock.Advance(TimeSpan.FromDays(91));
        analytics.Track("second_event");
        await Until(() => Dump().Contains("second_event"));
        Assert.DoesNotContain("first_event", Dump());
    }

    /// <summary>
    /// Runs the command in a process of its own, which finds the running server through the data
    /// folder, and returns the exit code: 0 when done, 1 when refused.
    /// </summary>
    private async Task<int> RunAdmin(params string[] arguments)
    {
        using var process = ServerProcess.Launch(["admin", .. arguments, "--data", Folder]);
        await process.WaitForExitAsync();
        return process.ExitCode;
    }

    /// <summary>
    /// Fails as the runtime's own handler does, unwrapped, when a server dies just after it accepted the connection.
    /// </summary>
    private sealed class BreakingLine : HttpMessageHandler
    {
        /// <summary>
        /// Hands back a failed task instead of throwing, with a bare SocketException that no
        /// HttpRequestException wraps.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel) =>
            Task.FromException<HttpResponseMessage>(new SocketException((int)SocketError.NotConnected));
    }

    private sealed class FrameLoop : SynchronizationContext
    {
        public Inbox<Action> Posted { get; } = new();

        /// <summary>
        /// Only stores the callback; it runs when the test takes the action out and calls it, as a
        /// game would once per frame.
        /// </summary>
        public override void Post(SendOrPostCallback callback, object? state) => Posted.Add(() => callback(state));
    }
}
