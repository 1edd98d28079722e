/*
 * Serves single documents, a user's list of games and batches of changes, and checks the caller's
 * right to each. Get and FindGames only read. An update has two stages: ReadChanges turns the
 * request into changes without needing the database, and Update then checks and applies them in
 * order within one transaction.
 */
namespace Zintaro.Server;

/// <summary>Players and games in the form of documents, and who may read and change them.</summary>
internal static class DocumentEndpoints
{
    private const int MaxChangesPerBatch = 8;

    public static void Map(Api api)
    {
        api.Read(Routes.GetDocument, (db, caller, request) => new JsonObject { ["document"] = Get(db, caller, request) });
        api.Read(Routes.FindGames, FindGames);
        api.Write(Routes.UpdateDocuments, ReadChanges, Update);
    }

    /// <summary>
    /// Null stands for a document that does not exist. Anyone who gets this far may read a profile,
    /// but a user document is only for that user and a game only for those in it.
    /// </summary>
    private static JsonObject? Get(Transaction db, Caller caller, JsonObject request)
    {
        var id = request.Text("id");
        switch (request.Text("collection"))
        {
            case "profiles":
                return Players.Find(db, id)?.ToProfileDocument();
            case "users":
                caller.Require(caller.Is(id));
                return Players.Find(db, id)?.ToUserDocument();
            case "games":
                var game = Games.Find(db, id);
                // For a game that does not exist there are no players to check, so anyone signed
                // in is told null and the others are refused.
                caller.Require(game?.Has(caller.Id) ?? caller.IsSignedIn);
                return game?.ToDocument(db);
            default:
                throw Refusal.Denied("There is no such collection.");
        }
    }

    private static JsonObject FindGames(Transaction db, Caller caller, JsonObject request)
    {
        // From here on caller.Id is the user asked for, which is why the search can use it.
        caller.Require(caller.Is(request.Text("user")));

        // A full list has no use for games that the user has left; a list of changes must say that they were left.
        var withResigned = request.Text("field") switch
        {
            "players" => false,
            "users" => true,
            _ => throw Refusal.Invalid("field"),
        };
        // Without a time to start after, the lowest long stands in, which leaves out no game for
        // its age.
        var games = Games.Of(db, caller.Id, request["after"].AsNumber("after", long.MinValue), withResigned);
        return new JsonObject { ["games"] = games.ToJsonObject(game => game.Id, game => game.ToDocument(db)) };
    }

    /// <summary>
    /// Each entry gets its own Ahead, whose Value is what Update works with.
    /// </summary>
    private static List<Ahead<Change>> ReadChanges(JsonObject request) =>
        [.. request.List("changes", MaxChangesPerBatch).Select(entry => new Ahead<Change>(() => ReadChange(entry)))];

    private static Change ReadChange(JsonNode? entry)
    {
        var change = entry.AsShape("change", "collection", "id", "fields");
        var (id, fields, collection) = (change.Text("id"), change.Object("fields"), change.Text("collection"));
        // Only a change to a game carries a turn. Update relies on this when it uses the turn in
        // its "games" case without a check for null.
        return new Change(collection, id, fields, collection == "games" ? new Ahead<TurnUpload>(() => new(fields)) : null);
    }

    private static JsonObject Update(Transaction db, Caller caller, List<Ahead<Change>> changes)
    {
        // A later change meets the database as the earlier ones left it, and a refusal ends the
        // loop before the rest.
        foreach (var (collection, id, fields, turn) in changes.Select(change => change.Value))
        {
            // "users" and "profiles" lead to the same place: the language is all that can be
            // changed there, and only by the user. For a game, Open comes first because the turn
            // is applied to the game and seat it returns.
            switch (collection)
            {
                case "users" or "profiles":
                    caller.Require(caller.Is(id) && fields.All(field => field.Key == "loca"));
                    Accounts.SetLanguage(db, id, Wording.ReadLanguage(fields["loca"]));
                    break;
                case "games":
                    var (game, seat) = Games.Open(db, caller, id);
                    turn!.Value.Apply(db, game, seat);
                    break;
                default:
                    throw Refusal.Denied("There is no such collection.");
            }
        }

        // There is nothing to report on success, since a refused change leaves by an exception.
        return [];
    }

    /// <summary>One change of a batch, as far as it can be read without the database.</summary>
    private sealed record Change(string Collection, string Id, JsonObject Fields, Ahead<TurnUpload>? Turn);
}
