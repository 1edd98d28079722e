using Zintaro.Cloud;

namespace Tavrin;

/// <summary>Where a collection of documents is.</summary>
public sealed record CollectionReference(string Path);

/// <summary>Where a document is.</summary>
public sealed record DocumentReference(CollectionReference Collection, string Id);

// The raw operations. They count what they cost and leave failures to the caller.
public sealed partial class Firestore
{
    private int theReadAmount;
    private int theWriteAmount;

    private static DocumentService Documents => FirebaseManager.Shared.Cloud.Documents;

    /// <summary>The segments alternate between collection and document.</summary>
    public static DocumentReference BuildDocumentReference(params string[] path) => path.Length >= 2 && path.Length % 2 == 0
        ? new DocumentReference(BuildCollectionReference(path[..^1]), path[^1])
        : throw new ArgumentException("Invalid document path");

    public static CollectionReference BuildCollectionReference(params string[] path) => path.Length % 2 == 1
        ? new CollectionReference(string.Join('/', path.Select(CloudPath.Escape)))
        : throw new ArgumentException("Invalid collection path");

    public async Task<JsonObject?> GetDocument(params string[] path) => await GetDocument(BuildDocumentReference(path));

    public async Task<JsonObject?> GetDocument(DocumentReference reference)
    {
        theReadAmount++;
        return await Documents.Get(reference.Collection.Path, reference.Id);
    }

    /// <summary>Changes only the given fields.</summary>
    public async Task UpdateDocument(DocumentReference reference, JsonObject data)
    {
        theWriteAmount++;
        await Documents.Update(new DocumentChange(reference.Collection.Path, reference.Id, data));
    }

    public async Task<JsonObject> Query(GameQuery query)
    {
        var found = await Documents.FindGames(query);
        theReadAmount += Math.Max(1, found.Count);
        return found;
    }

    /// <summary>The documents read since the last call.</summary>
    public int ResetReadAmount() => Interlocked.Exchange(ref theReadAmount, 0);

    /// <summary>The documents written since the last call.</summary>
    public int ResetWriteAmount() => Interlocked.Exchange(ref theWriteAmount, 0);
}
