namespace Zintaro.Cloud;

/// <summary>New values for some fields of an existing document.</summary>
public sealed record DocumentChange(string Collection, string Id, JsonObject Fields);

/// <summary>The games whose array <paramref name="ListField"/> holds the user and that changed after the time.</summary>
public sealed record GameQuery(string ListField, string UserId, long AfterInMs);

/// <summary>The documents of the collections "users", "profiles" and "games".</summary>
public sealed class DocumentService
{
    private readonly HttpTransport theHttp;

    internal DocumentService(HttpTransport http) => theHttp = http;

    /// <summary>The document, or null when there is none.</summary>
    public async Task<JsonObject?> Get(string collection, string id) =>
        (await theHttp.Call(Routes.GetDocument, new() { ["collection"] = collection, ["id"] = id })).Detach("document")
        as JsonObject;

    /// <summary>The documents found, by game id, in the order of their last change.</summary>
    public async Task<JsonObject> FindGames(GameQuery query)
    {
        var request = new JsonObject { ["field"] = query.ListField, ["user"] = query.UserId, ["after"] = query.AfterInMs };
        return (await theHttp.Call(Routes.FindGames, request)).Detach("games") as JsonObject
            ?? throw new CloudException(CloudError.ServerFault, "The server's answer lacks the games.");
    }

    /// <summary>Makes all of the changes or none.</summary>
    public Task Update(params IEnumerable<DocumentChange> changes) =>
        theHttp.Call(Routes.UpdateDocuments, new() { ["changes"] = new JsonArray([.. changes.Select(ToJson)]) });

    private static JsonObject ToJson(DocumentChange change) =>
        new() { ["collection"] = change.Collection, ["id"] = change.Id, ["fields"] = change.Fields.DeepClone() };
}
