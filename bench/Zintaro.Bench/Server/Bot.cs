/*
 * Drives the cloud's accounts, documents, tree and functions as a player would, without any game
 * window. SignUp must come first, since the other calls act for the client's current user. Invite
 * or Find then yields a game id, and Play reads that game, has NextTurn build the following state
 * and uploads it. NextTurn works on the JSON alone, so a caller that already holds the game can
 * build the update without reading it again.
 */
using System.Text;
using System.Text.Json.Nodes;
using Zintaro.Cloud;

namespace Zintaro.Bench;

/// <summary>A player without a game: it makes the calls that the app makes. The server's tests use it too.</summary>
internal sealed class Bot(CloudClient cloud)
{
    public const int TurnsPerMatch = 6;

    public static readonly string Board = string.Join(',', Enumerable.Repeat("A,(CH),Ñ|2,E", 9));

    public CloudClient Cloud => cloud;

    /// <summary>
    /// Before signing in this is a placeholder, so paths built from it would not belong to a real
    /// account.
    /// </summary>
    public string Id => cloud.Identity.CurrentUser?.Id ?? "nobody";

    /// <summary>
    /// Turns 0 to 7 give 0, 1, 1, 0, 0, 1, 1, 0: after the single opening turn, each player has two
    /// turns in a row.
    /// </summary>
    public static int PositionOf(int turn) => turn % 4 is 1 or 2 ? 1 : 0;

    public static string Encode(string name) => Convert.ToBase64String(Encoding.UTF8.GetBytes(name));

    /// <summary>The update with which the app would play the game's coming turn. The first player wins every match.</summary>
    public static JsonObject NextTurn(JsonObject game)
    {
        // The stored turn is the one being finished. From turn 5 the update carries turn 6, which
        // ends the match: the board is emptied, the first score rises by one, both player statuses
        // become 1, and the history gains an entry for turn 5.
        var turn = (int)game["turn"].Need() + 1;
        var endsMatch = turn % TurnsPerMatch == 0;
        // A JSON node can have only one parent, so the history and scores are cloned before they
        // go into the new object. This also leaves the caller's game unchanged.
        var history = game["hist"].Need().DeepClone().AsArray();
        history.Add(new JsonObject { ["turn"] = turn - 1, ["board"] = Board, ["words"] = new JsonArray("0,1,2", "6,7,8,14") });
        var scores = game["scores"].Need().DeepClone();
        scores[0] = (int)scores[0].Need() + (endsMatch ? 1 : 0);
        // The mask clears the lowest status bit and keeps the others, so 3 becomes 2.
        return new JsonObject
        {
            ["status"] = (int)game["status"].Need() & ~1,
            ["owner"] = PositionOf(turn),
            ["board"] = endsMatch ? "" : Board,
            ["hist"] = history,
            ["scores"] = scores,
            ["players_options"] = new JsonArray(0, 0),
            ["players_status"] = endsMatch ? new JsonArray(1, 1) : new JsonArray(0, 0),
            ["t"] = 1,
            ["turn"] = turn,
        };
    }

    public async Task<Bot> SignUp(string name)
    {
        // A new GUID stands for a new provider account, so each call makes a separate player, even
        // under the same name.
        await cloud.Identity.SignIn(Credential.ForProvider(Credential.GoogleProvider, Guid.NewGuid().ToString()));
        await Register(name);
        return this;
    }

    public Task<JsonObject> Register(string name) =>
        Post("/account/register", new() { ["name"] = Encode(name), ["locale"] = "en" });

    public Task<JsonObject> Post(string path, JsonObject? body = null) => cloud.Functions.Call(HttpMethod.Post, path, body);

    public Task<string> Find(string dictionary = "en") => StartGame($"/game/find/1/1/{dictionary}");

    public Task<string> Invite(string opponentId) => StartGame(CloudPath.Format("/game/versus/{0}/1/1/en", opponentId));

    public async Task<JsonObject> Game(string gameId) => (await cloud.Documents.Get("games", gameId)).Need().AsObject();

    public Task Upload(string gameId, JsonObject fields) => cloud.Documents.Update(new DocumentChange("games", gameId, fields));

    /// <summary>
    /// Reads the game first, so the update follows from what the server holds now and successive
    /// calls advance it one turn each.
    /// </summary>
    public async Task Play(string gameId) => await Upload(gameId, NextTurn(await Game(gameId)));

    public async Task<JsonNode> Finish(string gameId, int rounds, int outcome, int words = 6, int points = 40)
    {
        var data = new JsonObject { ["words"] = words, ["points"] = points, ["rounds"] = rounds, ["match"] = outcome };
        return (await Post($"/game/finish/{gameId}", new() { ["data"] = data }))["reward"].Need();
    }

    public Task<JsonObject> Trade(string itemId, int amount) =>
        Post("/iap/trade", new() { ["itemId"] = itemId, ["amount"] = amount });

    public Task Push(string to, string? gameToken, int type = 1, string? message = null) =>
        Post("/fcm/send", new() { ["to"] = to, ["tkn"] = gameToken, ["t"] = type, ["msg"] = message });

    /// <summary>
    /// The path contains the player's id, so this has to follow the sign-in.
    /// </summary>
    public Task RegisterForPushes(string language = "en") =>
        cloud.Tree.Write($"DeviceToken/{Id}/fcm", new JsonObject { ["l"] = language, ["t"] = cloud.Push.DeviceToken });

    private async Task<string> StartGame(string path) =>
        (await cloud.Functions.Call(HttpMethod.Get, path))["game"].Need()["id"].Need().ToString();
}

/// <summary>For JSON that the server is known to send.</summary>
internal static class KnownJson
{
    /// <summary>
    /// Turns a missing value into an exception that names the cause, instead of a null reference
    /// further on.
    /// </summary>
    public static JsonNode Need(this JsonNode? json) => json ?? throw new InvalidDataException("The server left something out.");
}
