/*
 * Sends the server requests it cannot accept and checks that each gets a proper answer. Two tests
 * send fixed tables of raw requests, expect an exact code for each and compare a dump from before
 * with one from after. The third records the traffic of a player who uses nearly every route,
 * through UseEverything, then lets Mutate spoil those requests and sends thousands of them in
 * parallel. There a refusal and a success are both fine, and only a status of 500 or more fails.
 */
using System.Buffers.Text;
using System.Text;

namespace Zintaro.Server.Tests;

public sealed class BadInputTests : ServerTest
{
    [Fact]
    public async Task What_cannot_be_read_is_refused_with_its_code_and_changes_nothing()
    {
        var ann = await NewPlayer();
        var token = await ann.Cloud.Identity.GetToken();
        var parts = token.Split('.');
        // Keeps the real payload but declares that there is no signature, so the token ends in a
        // dot with nothing after it.
        var unsigned = $"{Base64Url.EncodeToString("""{"alg":"none"}"""u8)}.{parts[1]}.";
        // Header and payload are genuine, and only the signature does not belong to them.
        var missigned = $"{parts[0]}.{parts[1]}.{Base64Url.EncodeToString(new byte[32])}";
        // A trade that is valid in itself, so the cases using it can fail only by their token,
        // their path or their size. The 100,000 spaces put before it are legal JSON, which leaves
        // the length as the one thing wrong.
        const string Trade = """{"itemId":"h","amount":1}""";
        var before = Dump();

        (string Path, string Body, string Token, int Status, int Code)[] cases =
        [
            ("/iap/trade", "{", token, 400, (int)CloudError.Invalid),
            ("/iap/trade", "[]", token, 400, (int)CloudError.Invalid),
            ("/iap/trade", """{"itemId":"h","amount":"1"}""", token, 400, (int)CloudError.Invalid),
            ("/iap/trade", new string(' ', 100_000) + Trade, token, 413, (int)CloudError.TooLarge),
            ("/iap/trade", Trade, unsigned, 403, FunctionReply.InvalidToken),
            ("/iap/trade", Trade, missigned, 403, FunctionReply.InvalidToken),
            ("/iap/trade", Trade, "a.b.c.d.e", 403, FunctionReply.InvalidToken),
            ("/iap/nothing", Trade, token, 404, (int)CloudError.NotFound),
            ("/game/resign/a%2Fb", "", token, 404, (int)CloudError.NotFound),
            ("/account/register", """{"name":"////","locale":"en"}""", token, 400, (int)CloudError.Invalid),
            (Routes.ReadTree, """{"path":"Search/../Inventory"}""", token, 400, (int)CloudError.Invalid),
            (Routes.ReadTree, """{"path":"Cfg/android"}""", missigned, 401, (int)CloudError.SessionExpired),
        ];
        // This device has not signed in; each case brings its own bearer token. The last case
        // reads a path that is open to callers without a sign-in, yet a token with a wrong
        // signature is still refused there.
        var functions = NewDevice().Cloud.Functions;
        foreach (var (path, body, bearer, status, code) in cases)
        {
            var reply = await functions.Send(HttpMethod.Post, Address + path, body, bearer);
            // The path stands on both sides so that a failure names its case. A reply without err
            // gives null, which equals none of the expected codes.
            Assert.Equal((path, status, code), (path, reply.Status, (int?)JsonNode.Parse(reply.Body)?["err"]));
        }

        // One comparison after the loop covers all the cases, as none of them may change anything.
        Assert.Equal(before, Dump());
    }

    [Fact]
    public async Task A_body_that_is_read_early_is_refused_where_it_always_was()
    {
        var (ann, ben) = (await NewPlayer(), await NewPlayer());
        var annToken = await ann.Cloud.Identity.GetToken();
        // The turn is text where a number belongs, and no game has the id x. NotFound is expected,
        // so the missing game must be noticed before the unreadable field is reported.
        const string Unreadable = """{"changes":[{"collection":"games","id":"x","fields":{"turn":"one"}}]}""";
        // The first change is denied and the second lacks its id and fields, and the denial has to
        // win. Three dollar signs make three braces the mark of a hole, so the JSON may hold two
        // closing braces in a row.
        var deniedThenUnreadable = $$$"""
            {"changes":[{"collection":"users","id":"{{{ben.Id}}}","fields":{"loca":"en"}},{"collection":"games"}]}
            """;
        var before = Dump();

        (string Path, string Body, int Code)[] cases =
        [
            (Routes.UpdateDocuments, Unreadable, (int)CloudError.NotFound),
            (Routes.UpdateDocuments, deniedThenUnreadable, (int)CloudError.Denied),
            (Routes.Track, """{"name":"a/b","parameters":{}}""", (int)CloudError.Invalid),
        ];
        var functions = NewDevice().Cloud.Functions;
        foreach (var (path, body, code) in cases)
        {
            var reply = await functions.Send(HttpMethod.Post, Address + path, body, annToken);
            Assert.Equal((path, code), (path, (int?)JsonNode.Parse(reply.Body)?["err"]));
        }

        Assert.Equal(before, Dump());
        await Admin.Ban(ann.Id);
        // The ban itself changes the dump, so a new one is needed to compare with. The same bodies
        // and the same token must now bring UserDisabled, ahead of any complaint about their
        // content.
        before = Dump();
        foreach (var (path, body, _) in cases)
        {
            var reply = await functions.Send(HttpMethod.Post, Address + path, body, annToken);
            Assert.Equal((path, (int)CloudError.UserDisabled), (path, (int?)JsonNode.Parse(reply.Body)?["err"]));
        }

        Assert.Equal(before, Dump());
    }

    [Fact]
    public async Task Thousands_of_mutated_requests_bring_no_server_error()
    {
        // Only Ann's device sends through the recorder, so Ben's turns are not among the requests
        // that get mutated.
        var recorder = new Recorder();
        var (ann, ben) = (await NewDevice(options: new() { Handler = recorder }).SignUp("Ann"), await NewPlayer());
        // Mutated invitations and searches can succeed and start games; a low limit would soon
        // turn the rest away before they get far.
        await Admin.SetConfig("max_games", "1000");
        await UseEverything(ann, ben);
        // Recorded requests are sent again by method, URL and body alone, so the sign-in has to
        // come from the client that sends them.
        Browser.DefaultRequestHeaders.Authorization = new("Bearer", await ann.Cloud.Identity.GetToken());

        // The body is compared as hex text because byte arrays are equal only when they are the
        // same object.
        var originals = recorder.Requests.DistinctBy(request => (request.Url, Convert.ToHexString(request.Body))).ToArray();
        // Finds the routes by reflection, so a route added later fails the assertion below until
        // UseEverything calls it.
        var untried = typeof(Routes).GetFields().Select(route => $"{route.GetValue(null)}")
            .Where(route => !originals.Any(request => request.Url.EndsWith(route, StringComparison.Ordinal)));

        // These have no body to spoil, and the last two would end the sign-in that all the others need.
        Assert.Equal([Routes.SignInAnonymously, Routes.SignOut, Routes.DeleteAccount], untried);

        // The seed picks the recorded request in turn and drives its own Random, which is not safe
        // to share between threads. With 60 recorded requests, each would be mutated 100 times.
        await Parallel.ForAsync(0, 6000, async (seed, cancel) =>
        {
            var random = new Random(seed);
            var (method, url, body) = Mutate(originals[seed % originals.Length], random);
            using var request = new HttpRequestMessage(method, url) { Content = new ByteArrayContent(body) };
            using var reply = await Browser.SendAsync(request, cancel);
            Assert.True((int)reply.StatusCode < 500, $"{method} {url} {Encoding.UTF8.GetString(body)}");
        });

        // Whatever got through is still readable, and the sign-in has lasted, so they were not just turned away at the door.
        Assert.NotEmpty(await ann.Cloud.Documents.FindGames(new GameQuery("users", ann.Id, 0)));
        // Ben shares games with Ann, so a mutated upload of hers that was stored could also spoil
        // what he reads.
        Assert.NotEmpty(await ben.Cloud.Documents.FindGames(new GameQuery("users", ben.Id, 0)));
    }

    private async Task UseEverything(Bot ann, Bot ben)
    {
        // The first game is played to its end, which Finish and the chat need; the second stays
        // unplayed for the upload that is to be refused.
        var (cloud, id, unplayed) = (ann.Cloud, await ann.Invite(ben.Id), await ann.Invite(ben.Id));
        for (var turn = 0; turn < Bot.TurnsPerMatch; turn++)
            await (Bot.PositionOf(turn) == 0 ? ann : ben).Play(id);

        // These are refused, so that their mutations meet a turn still to be played and a reward still to be paid.
        var fields = Bot.NextTurn(await ann.Game(unplayed));
        // One wrong value in a turn that could otherwise be played, so a mutation that happens to
        // repair it can go further.
        fields["players_options"] = Json("[0,2]");
        await Outcome(ann.Upload(unplayed, fields));
        await Outcome(ann.Finish(id, 2, 1, points: 9999));
        await Outcome(cloud.Identity.SignIn(Credential.ForEmail("nobody@example.com", Password)));
        await Outcome(cloud.Identity.Link(Credential.ForEmail("ben@example.com", "short")));
        await Outcome(cloud.Identity.Reauthenticate(Credential.ForEmail("nobody@example.com", Password)));
        await Outcome(cloud.Identity.ChangePassword("short"));
        await Outcome(cloud.Identity.Unlink("nothing"));
        await Outcome(ann.Post("/game/resign/nothing"));

        await cloud.Identity.Link(Credential.ForEmail("ann@example.com", Password));
        await cloud.Identity.ChangeEmail("anna@example.com");
        await cloud.Identity.SendVerificationMail();
        // Each link is followed before the next mail is sent, because LastMail is read at the
        // moment of the call.
        await cloud.Functions.Send(HttpMethod.Get, $"{cloud.Identity.LastMail?.Link}", null, null);
        await cloud.Identity.SendPasswordResetMail("anna@example.com");
        await cloud.Functions.Send(HttpMethod.Post, $"{cloud.Identity.LastMail?.Link}", "password=short", null);
        await cloud.Identity.GetToken(forceRefresh: true);
        await cloud.Identity.Reload();
        await cloud.Config.Fetch(TimeSpan.Zero);
        await cloud.Functions.Call(HttpMethod.Get, "/account/login");
        // These come before the calls that depend on them: the rename and the avatar ai1 further
        // down need what is traded for here.
        await Task.WhenAll(ann.Trade("nc", 1), ann.Trade("ac", 1), ann.Trade("ai1", 0), ann.Find(), ann.RegisterForPushes());
        await ann.Post("/account/rename", new() { ["name"] = Bot.Encode("Anna") });
        await ann.Post($"/game/createChat/{id}");
        await ann.Post($"/game/refreshToken/{id}");
        await ann.Say(id, "hi");
        // The token is read from the game again because the refresh two lines up may have replaced
        // it.
        await ann.Push(ben.Id, (string?)(await ann.Game(id))["token"], 8, "hi");
        await cloud.Tree.Read(Room(id), ChildQuery.Last(5));
        await cloud.Tree.Read("Search/anna");
        await cloud.Tree.Transact($"Inventory/{ann.Id}/h", count => (int?)count - 1);
        await cloud.Tree.Write($"Chat/users/{ben.Id}/{id}", "x");
        await cloud.Tree.Write($"Profile/{ann.Id}/avatar", Json("{'id':'ai1'}"));
        await cloud.Tree.Write($"ActiveGame/{ann.Id}", Json("{'gameId':'g','deviceId':'d','turnTotal':0,'timestamp':'1'}"));
        await cloud.Documents.FindGames(new GameQuery("players", ann.Id, 0));
        await cloud.Documents.Update(new DocumentChange("users", ann.Id, new() { ["loca"] = "nl" }));
        await cloud.Pictures.Upload($"/avatars/{ann.Id}/small.jpg", JpegOf(128));
        await cloud.Pictures.Download($"/avatars/{ann.Id}/small.jpg");
        await cloud.Links.Resolve($"{await cloud.Links.Shorten(new Uri(Address, $"game?id={ann.Id}"), "title", "text")}");
        await cloud.Functions.Send(HttpMethod.Post, Address + Routes.Track, """{"name":"event","parameters":{"a":1}}""",
            await cloud.Identity.GetToken());
        await cloud.Functions.Send(HttpMethod.Get, $"{Address}support?data={Bot.Encode("{\"a\":[1]}")}&lang=en", null, null);
    }

    /// <summary>
    /// Spoils one recorded request in one way. For a JSON object with members the six draws give
    /// one chance in six each to a changed byte, a cut-off end and an odd piece in the URL, and
    /// three in six to a change of the JSON itself. An empty body leaves only the URL, and a body
    /// of another kind falls back to the URL on the last three draws.
    /// </summary>
    private Recorded Mutate(Recorded original, Random random)
    {
        // A copy, because the recorded body is used by many threads at once and the next case
        // writes into it.
        var body = original.Body.ToArray();
        switch (random.Next(6))
        {
            case 0 when body.Length > 0:
                body[random.Next(body.Length)] = (byte)random.Next(256);
                return original with { Body = body };
            case 1 when body.Length > 0:
                return original with { Body = body[..random.Next(body.Length)] };
            case > 2 when body is [(byte)'{', (byte)'"', ..]:
                return original with { Body = Encoding.UTF8.GetBytes(Mutations.Apply(JsonNode.Parse(body).Need(), random)) };
            default:
                string[] odd = ["/", "..", "%00", "%ff", "%2F", "?", "~", "é", new('x', 500)];
                // From the end of the server's base address up to and including the end of the
                // URL, so the host and port stay intact. With a base of 22 characters and a URL of
                // 35, the place lies from 22 to 35.
                var place = random.Next(Address.AbsoluteUri.Length, original.Url.Length + 1);
                return original with { Url = original.Url.Insert(place, odd[random.Next(odd.Length)]) };
        }
    }
}
