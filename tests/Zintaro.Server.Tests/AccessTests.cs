/*
 * Settles who may do what on the server. The table pairs each operation with six expected letters,
 * and the theory builds a world of games, then runs one operation as six callers in turn. Ask
 * turns each attempt into a letter by way of Letter and, when it is refused, compares a dump of
 * the server from before and after. Callers share that world, so each meets what those before them
 * were allowed to change. A second test covers rights that end when a player resigns or gives an
 * item away.
 */
using Microsoft.Extensions.Time.Testing;

namespace Zintaro.Server.Tests;

/// <summary>
/// In the table's paths {0} is the owner's id and {1} the game's id, filled in by World.Fill. An
/// answer of "?--B-Y" reads: not signed in, denied for the anonymous caller and the stranger,
/// banned for the owner while the ban lasts, denied for the opponent, allowed for the owner.
/// </summary>
public sealed class AccessTests : ServerTest
{
    // One letter for each caller: nobody, anonymous, stranger, the owner while banned, opponent, owner.
    // Y allowed, - denied, ? not signed in, R not registered, B banned, S signed in too long ago, N has nothing to change.
    private static readonly Dictionary<string, (string Answers, Func<Bot, World, Task> Attempt)> theTable = new()
    {
        ["read switches"] = ("YYYYYY", Read("Cfg/android")),
        ["read name index"] = ("YYYYYY", Read("Search/ann")),
        ["read avatar item"] = ("YYYYYY", Read("Profile/{0}")),
        ["read ban"] = ("?--Y-Y", Read("Bans/{0}")),
        ["read inventory"] = ("?--Y-Y", Read("Inventory/{0}")),
        ["read receipts"] = ("?--Y-Y", Read("Receipts/{0}")),
        ["read signals"] = ("?--Y-Y", Read("Sync/{0}")),
        ["read active turn"] = ("?--Y-Y", Read("ActiveGame/{0}")),
        ["read push token"] = ("?--Y-Y", Read("DeviceToken/{0}/fcm")),
        ["read chat markers"] = ("?--Y-Y", Read("Chat/users/{0}")),
        ["read chat"] = ("?--YYY", Read("Chat/containers/{1}/messages")),
        ["read a whole branch"] = ("------", Read("Inventory")),
        ["read elsewhere"] = ("?-----", Read("Other/{0}")),
        ["listen to inventory"] = ("?--Y-Y", Listen("Inventory/{0}")),
        ["listen to receipts"] = ("?--Y-Y", Listen("Receipts/{0}")),
        ["listen to chat"] = ("?--YYY", Listen("Chat/containers/{1}/messages")),

        ["write switches"] = ("?--B--", Write("Cfg/android", "{'closed':true}")),
        ["write name index"] = ("?--B--", Write("Search/ann/0001", "'x'")),
        ["write ban"] = ("?--B--", Write("Bans/{0}", "false")),
        ["write inventory"] = ("?--B--", Write("Inventory/{0}", "{'c':999}")),
        ["raise a count"] = ("?--B--", Write("Inventory/{0}/h", "4")),
        ["spend an item"] = ("?--B-Y", Write("Inventory/{0}/h", "2")),
        ["write receipts"] = ("?--B--", Write("Receipts/{0}", "['x']")),
        ["signal games"] = ("?--BYY", Write("Sync/{0}/o", "'x'")),
        ["signal devices"] = ("?--B-Y", Write("Sync/{0}/dev", "'x'")),
        ["write active turn"] =
            ("?--B-Y", Write("ActiveGame/{0}", "{'gameId':'g','deviceId':'d','turnTotal':0,'timestamp':'1'}")),
        ["write push token"] = ("?--B-Y", Write("DeviceToken/{0}/fcm", "{'l':'en','t':'x'}")),
        ["write push language"] = ("?--B-Y", Write("DeviceToken/{0}/fcm/l", "'nl'")),
        ["wear nothing"] = ("?--B-Y", Write("Profile/{0}/avatar", "{'id':''}")),
        ["wear what is not owned"] = ("?--B--", Write("Profile/{0}/avatar", "{'id':'ai17'}")),
        ["mark chat"] = ("?--BYY", Write("Chat/users/{0}/{1}", "'x'")),
        ["replace chat"] = ("?--B--", Write("Chat/containers/{1}/messages", "{}")),
        ["chat"] = ("?--BYY", (bot, world) => bot.Say(world.GameId, "hi")),

        ["get profile"] = ("YYYYYY", (bot, world) => bot.Cloud.Documents.Get("profiles", world.OwnerId)),
        ["get account"] = ("?--Y-Y", (bot, world) => bot.Cloud.Documents.Get("users", world.OwnerId)),
        ["get game"] = ("?--YYY", (bot, world) => bot.Game(world.GameId)),
        ["list games"] = ("?--Y-Y", (bot, world) => bot.Cloud.Documents.FindGames(new("users", world.OwnerId, 0))),
        ["set language"] = ("?--B-Y", Update("users", "{'loca':'nl'}")),
        ["set name"] = ("?--B--", Update("users", "{'name':'Eve'}")),
        ["set statistics"] = ("?--B--", Update("profiles", "{'stats':{'win':9}}")),
        ["play owner's turn"] = ("?--B-Y", (bot, world) => bot.Upload(world.GameId, Bot.NextTurn(world.Game))),

        ["get picture"] = ("YYYYYY", (bot, world) => bot.Cloud.Pictures.Download($"/avatars/{world.OwnerId}/small.jpg")),
        ["put picture"] =
            ("?--B-Y", (bot, world) => bot.Cloud.Pictures.Upload($"/avatars/{world.OwnerId}/small.jpg", JpegOf(128))),
        ["link to owner"] = ("?--B-Y", (bot, world) => bot.Cloud.Links.Shorten(new($"http://x/game?id={world.OwnerId}"), "", "")),

        ["login"] = ("?RYYYY", (bot, _) => bot.Cloud.Functions.Call(HttpMethod.Get, "/account/login")),
        ["register"] = ("?-YBYY", (bot, _) => bot.Register("Name")),
        ["rename"] = ("?R-B-Y", (bot, _) => bot.Post("/account/rename", new() { ["name"] = Bot.Encode("Name") })),
        ["remove"] = ("?YYBYY", (bot, _) => bot.Post("/account/remove")),
        ["remove on an old sign-in"] = ("?YSBSS", (bot, world) => world.Later(() => bot.Post("/account/remove"))),
        ["link"] = ("-YYBYY", (bot, _) => bot.Cloud.Identity.Link(Credential.ForProvider(Credential.AppleProvider, NewSecret()))),
        ["link on an old sign-in"] = ("-YSBSS", (bot, world) =>
            world.Later(() => bot.Cloud.Identity.Link(Credential.ForProvider(Credential.AppleProvider, NewSecret())))),
        ["change password"] = ("-NNBNN", (bot, _) => bot.Cloud.Identity.ChangePassword("another one")),
        ["trade"] = ("?RYBYY", (bot, _) => bot.Trade("h", 1)),
        ["find"] = ("?RYBYY", (bot, _) => bot.Find()),
        ["invite owner"] = ("?RYBY-", (bot, world) => bot.Invite(world.OwnerId)),
        ["finish"] = ("?R-BYY", (bot, world) => bot.Finish(world.FinishedGameId, 1, 0)),
        ["refresh token"] = ("?R-BYY", (bot, world) => bot.Post($"/game/refreshToken/{world.GameId}")),
        ["resign"] = ("?R-BYY", (bot, world) => bot.Post($"/game/resign/{world.GameId}")),
        ["create chat"] = ("?R-BYY", (bot, world) => bot.Post($"/game/createChat/{world.FinishedGameId}")),
        ["push to owner"] = ("?R-BYY", (bot, world) => bot.Push(world.OwnerId, (string?)world.Game["token"])),
    };

    /// <summary>
    /// Passes just the key of each row; the test looks up the answers and the attempt itself, so a
    /// new row in the table becomes a new case with nothing to add here.
    /// </summary>
    public static TheoryData<string> Operations => [.. theTable.Keys];

    [Theory]
    [MemberData(nameof(Operations))]
    public async Task Each_caller_gets_their_answer_and_a_refusal_changes_nothing(string operation)
    {
        // Six turns complete a match, so this game suits the rows that finish it or open its chat.
        // The invitation below starts a second game in which the first turn is still the owner's.
        var (owner, opponent, finishedGameId) = await NewGame(turnsPlayed: 6);
        var gameId = await owner.Invite(opponent.Id);
        // The chat must exist before the chat rows can read or write it. Only the owner trades for
        // nc, and of the registered callers only the owner is then allowed to rename.
        await Task.WhenAll(owner.Post($"/game/createChat/{gameId}"), owner.Trade("nc", 1), owner.Trade("ac", 1));
        // The game is read once, before any attempt. Its next turn stays valid until the owner's
        // last attempt, because the callers before that are refused it.
        var world = new World(owner.Id, gameId, await owner.Game(gameId), finishedGameId, Clock);
        var (anonymous, stranger) = (NewDevice(), await NewPlayer());
        // Signed in but without a registered account, which is what sets the answer R apart from
        // the ? of a device that never signed in.
        await anonymous.Cloud.Identity.SignInAnonymously();

        // The holes of the string are evaluated from left to right, each awaited before the next,
        // which gives the letters their order and keeps one caller's changes out of another's
        // dumps.
        var answers = $"{await Ask(NewDevice())}{await Ask(anonymous)}{await Ask(stranger)}";
        // The ban covers one attempt only. It has to be lifted before the last line, where the
        // owner is asked again for the sixth letter.
        await Admin.Ban(owner.Id);
        answers += await Ask(owner);
        await Admin.Unban(owner.Id);
        Assert.Equal(theTable[operation].Answers, $"{answers}{await Ask(opponent)}{await Ask(owner)}");

        async Task<string> Ask(Bot caller)
        {
            var before = Dump();
            var code = await Outcome(theTable[operation].Attempt(caller, world));
            // Any code but 0 counts as a refusal, including R, S and N, and must leave the dump as
            // it was. An allowed attempt may change things, so it is not compared.
            if (code != 0)
                Assert.Equal(before, Dump());
            return Letter(code);
        }
    }

    [Fact]
    public async Task What_a_player_has_given_up_is_theirs_no_more()
    {
        var (ann, ben, id) = await NewGame(turnsPlayed: 1);
        await ben.Post($"/game/resign/{id}");
        // The opponent in a running game may write this marker, as the row "mark chat" shows, so
        // it is the resignation that takes the right away. Ann, who did not resign, keeps hers.
        await Refused(CloudError.Denied, ben.Cloud.Tree.Write($"Chat/users/{ann.Id}/{id}", "x"));
        await ann.Cloud.Tree.Write($"Chat/users/{ann.Id}/{id}", "x");

        await ann.Trade("ai5", 1);
        await ann.Cloud.Tree.Write($"Profile/{ann.Id}/avatar", Json("{'id':'ai5'}"));
        // Lowering the count to 0 gives the item up while it is still worn. The avatar must go
        // with it, so Ben then reads an empty id without Ann having written her profile again.
        await ann.Cloud.Tree.Write($"Inventory/{ann.Id}/ai5", 0);
        Same("{'avatar':{'id':''}}", await ben.Cloud.Tree.Read($"Profile/{ann.Id}"));
    }

    /// <summary>
    /// Joins the codes of two sources, CloudError and FunctionReply, so that one letter serves both
    /// ways of refusing. A code without a letter appears as its number, such as (77), and so shows
    /// up in the failed comparison.
    /// </summary>
    private static string Letter(int code) => code switch
    {
        0 => "Y",
        (int)CloudError.Denied or 1 => "-",
        (int)CloudError.SessionExpired or FunctionReply.InvalidToken => "?",
        (int)CloudError.UserDisabled => "B",
        (int)CloudError.RequiresRecentLogin => "S",
        (int)CloudError.NotFound => "N",
        FunctionReply.NoAccount => "R",
        _ => $"({code})",
    };

    /// <summary>
    /// The path is filled in when the attempt runs, since the ids do not exist yet when the static
    /// table is built.
    /// </summary>
    private static Func<Bot, World, Task> Read(string path) => (bot, world) => bot.Cloud.Tree.Read(world.Fill(path));

    /// <summary>
    /// Waits for the first thing the listener brings, so that a refusal reaches the attempt as its
    /// outcome.
    /// </summary>
    private static Func<Bot, World, Task> Listen(string path) => (bot, world) => bot.Listen(world.Fill(path)).Next();

    /// <summary>
    /// The value is JSON in single quotes, parsed anew for each caller, so that no two attempts
    /// share a node.
    /// </summary>
    private static Func<Bot, World, Task> Write(string path, string value) =>
        (bot, world) => bot.Cloud.Tree.Write(world.Fill(path), Json(value));

    /// <summary>
    /// Aims at the owner's document whoever the caller is; the fields must form a JSON object, or
    /// AsObject throws.
    /// </summary>
    private static Func<Bot, World, Task> Update(string collection, string fields) =>
        (bot, world) => bot.Cloud.Documents.Update(new DocumentChange(collection, world.OwnerId, Json(fields).AsObject()));

    /// <summary>
    /// A new value for each call, so the callers of a link row do not offer the same sign-in one
    /// after another.
    /// </summary>
    private static string NewSecret() => Guid.NewGuid().ToString();

    private sealed record World(string OwnerId, string GameId, JsonObject Game, string FinishedGameId, FakeTimeProvider Clock)
    {
        public string Fill(string path) => CloudPath.Format(path, OwnerId, GameId);

        /// <summary>Once the caller's sign-in is no longer recent.</summary>
        public Task Later(Func<Task> attempt)
        {
            // Moves the clock shared by the whole test and does not move it back, so each caller
            // of such a row adds six minutes. The attempt comes as a function because its request
            // must not start before the clock has moved.
            Clock.Advance(TimeSpan.FromMinutes(6));
            return attempt();
        }
    }
}
