using System.Buffers.Text;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using Dapper;
using Microsoft.Data.Sqlite;
using static Zintaro.Server.Tests.RawConnection;

namespace Zintaro.Server.Tests;

public sealed class AbuseTests : ServerTest
{
    [Fact]
    public async Task Mutated_live_messages_bring_no_fault_and_no_secret_and_change_nothing()
    {
        var (ann, ben, id) = await NewGame();
        await ann.Post($"/game/createChat/{id}");
        await ann.Say(id, "overheard");
        await ben.Cloud.Tree.Write($"Sync/{ben.Id}/dev", "private");
        var (token, before) = (await ann.Cloud.Identity.GetToken(), Dump());
        string[] requests = [$"{{'path':'Sync/{ben.Id}/dev'}}", $"{{'path':'{Room(id)}','last':5,'from':'0'}}"];
        var chatsHeard = 0;

        await Parallel.ForAsync(0, 600, async (seed, _) =>
        {
            var random = new Random(seed);
            string Perhaps(JsonNode json) => random.Next(4) == 0 ? Mutations.Apply(json, random) : json.ToJsonString();
            string Spoilt(string method, params JsonNode?[] arguments) => Call(method, Perhaps(new JsonArray(arguments)));
            List<string> messages =
            [
                Spoilt(LiveProtocol.Hello, token, "device"),
                .. requests.Select(request => Spoilt(LiveProtocol.Listen, random.Next(2), Perhaps(Json(request)))),
                Spoilt(LiveProtocol.Leave, 1),
            ];
            messages.Insert(random.Next(messages.Count), messages[random.Next(messages.Count)]);

            using var connection = await Open();
            var (heard, isOpen) = await connection.Exchange(messages);
            // A fault shows as an error text or as a dropped connection.
            var isSound = isOpen && !heard.Contains("unexpected error") && !heard.Contains("private");
            Assert.True(isSound, string.Concat(messages) + heard);
            if (heard.Contains("overheard"))
                Interlocked.Increment(ref chatsHeard);
        });

        Assert.NotEqual(0, chatsHeard);
        Assert.Equal(before, Dump());
        Assert.Equal("private", (string?)await ben.Listen($"Sync/{ben.Id}/dev").Next());
    }

    [Fact]
    public async Task One_network_gets_only_so_many_live_connections_and_messages()
    {
        await StartServer(Options with { Limits = new() { LiveConnectionsPerOrigin = 2, LiveMessagesPerOriginAndMinute = 20 } });
        using var first = await Open(From("2001:db8::1"));
        using var second = await Open(From("2001:db8::2"));
        Assert.Null(await TryOpen(Address, From("2001:db8::3")));

        var flood = Enumerable.Range(0, 30).Select(number => Call(LiveProtocol.Leave, $"[{number}]"));
        Assert.False((await first.Exchange(flood)).IsOpen);
        using var elsewhere = await Open(From("2001:db8:1::1"));
        Assert.True((await elsewhere.Exchange()).IsOpen);

        // The place of the connection that was ended is free again.
        await Until(async () =>
        {
            Clock.Advance(TimeSpan.FromMinutes(1));
            using var third = await TryOpen(Address, From("2001:db8::3"));
            return third is not null;
        });
    }

    [Fact]
    public async Task Sign_ins_that_succeed_are_limited_too()
    {
        await StartServer(Options with { Limits = new() { SignInsPerOriginAndHour = 1 } });
        var (identity, credential) = (NewDevice().Cloud.Identity, Credential.ForProvider(Credential.AppleProvider, new('s', 32)));
        await identity.SignIn(credential);
        await Refused(CloudError.TooManyRequests, identity.SignIn(credential));
    }

    [Fact]
    public async Task A_push_counts_among_a_players_writes()
    {
        await StartServer(Options with { Limits = new() { WritesPerUserAndMinute = 3 } });
        var (ann, ben, id) = await NewGame();
        var token = (string?)(await ann.Game(id))["token"];
        Clock.Advance(TimeSpan.FromMinutes(1));

        await ann.Push(ben.Id, token);
        await ann.Cloud.Tree.Write($"Sync/{ann.Id}/dev", "x");
        await ann.Push(ben.Id, token);
        await Refused(CloudError.TooManyRequests, ann.Push(ben.Id, token));
        await Refused(CloudError.TooManyRequests, ann.Cloud.Tree.Write($"Sync/{ann.Id}/dev", "y"));
        Clock.Advance(TimeSpan.FromMinutes(1));
        await ann.Push(ben.Id, token);
    }

    [Fact]
    public async Task A_web_page_cannot_use_its_visitors_server()
    {
        Browser.DefaultRequestHeaders.Add("Origin", "https://example.com");
        foreach (var route in (string[])[Routes.SignInAnonymously, $"/{Routes.SignInAnonymously.ToUpperInvariant()}"])
        {
            using var reply = await Browser.PostAsync(Address + route, null);
            Assert.Equal(HttpStatusCode.Forbidden, reply.StatusCode);
        }

        Assert.Null(await TryOpen(Address, ("Origin", "https://example.com")));
    }

    [Theory]
    [InlineData("")]
    [InlineData(""","sid":7""")]
    [InlineData(""","sid":{"id":"x"}""")]
    public async Task A_token_signed_with_the_key_but_naming_no_session_is_refused_as_any_bad_token(string session)
    {
        using var db = new SqliteConnection($"Data Source={Folder}/zintaro.db;Pooling=False");
        var key = db.QuerySingle<byte[]>("SELECT signing_key FROM server");
        var expiry = Clock.GetUtcNow().AddHours(1).ToUnixTimeSeconds();
        string Part(string json) => Base64Url.EncodeToString(Encoding.UTF8.GetBytes(json));
        var claims = $$"""{"sub":"x","exp":{{expiry}}{{session}}}""";
        var unsigned = $$"""{{Part("""{"alg":"HS256","typ":"JWT"}""")}}.{{Part(claims)}}""";
        var token = $"{unsigned}.{Base64Url.EncodeToString(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(unsigned)))}";

        var login = await NewDevice().Cloud.Functions.Send(HttpMethod.Get, $"{Address}/account/login", null, token);
        Assert.Equal((403, FunctionReply.InvalidToken), (login.Status, (int?)JsonNode.Parse(login.Body)?["err"]));
        Browser.DefaultRequestHeaders.Authorization = new("Bearer", token);
        using var read = await Browser.PostAsync(Address + Routes.ReadTree, new StringContent("""{"path":"Cfg/android"}"""));
        Assert.Equal(HttpStatusCode.Unauthorized, read.StatusCode);
    }

    [Fact]
    public async Task A_live_message_of_an_unknown_type_ends_the_connection_with_an_error()
    {
        using var connection = await Open();
        var (heard, isOpen) = await connection.Exchange("""{"type":99}""");
        Assert.False(isOpen);
        Assert.Contains("\"type\":7", heard);
        Assert.Contains("error", heard);
    }

    private static (string, string) From(string address) => ("X-Forwarded-For", address);

    private async Task<RawConnection> Open(params (string, string)[] headers) =>
        Assert.IsType<RawConnection>(await TryOpen(Address, headers));
}
