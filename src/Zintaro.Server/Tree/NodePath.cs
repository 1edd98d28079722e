/*
 * Splits a slash-separated path into the node it belongs to and perhaps one member below that.
 * Read admits only paths that end at the node or one step below it, and Node, Member and Select
 * build on that. The static methods spell node paths for code that starts from a user or game id.
 */
namespace Zintaro.Server;

/// <summary>A place in the tree: a node, which is stored and listened to whole, and perhaps one member of it.</summary>
internal sealed record NodePath(string[] Segments)
{
    public const string Switches = "Cfg/android";

    private const int MaxLength = 512;

    /// <summary>
    /// The longer Chat pattern must come first. Chat/containers/g1/messages/k1 has depth 4, so its
    /// member is k1; Inventory/u1/hat has depth 2, so its member is hat.
    /// </summary>
    private int NodeDepth => Segments switch
    {
        ["Chat", "containers", ..] => 4,
        ["Chat" or "DeviceToken", ..] => 3,
        _ => 2,
    };

    public string Node => string.Join('/', Segments[..NodeDepth]);

    public string? Member => Segments.ElementAtOrDefault(NodeDepth);

    public static NodePath Read(JsonObject request)
    {
        var path = new NodePath(request.Text("path", MaxLength).Split('/'));
        if (!path.Segments.All(CloudPath.IsSegment))
            throw Refusal.Invalid("path");
        // Profile/u1 gives 0 and Profile/u1/avatar 1. Profile alone gives -1 and is refused, or
        // the slice in Node would run out of range.
        return path.Segments.Length - path.NodeDepth is 0 or 1 ? path : throw Refusal.Denied("The tree has no such place.");
    }

    public static string Ban(string userId) => $"Bans/{userId}";

    public static string Inventory(string userId) => $"Inventory/{userId}";

    public static string Signals(string userId) => $"Sync/{userId}";

    public static string Profile(string userId) => $"Profile/{userId}";

    public static string ChatMarkers(string userId) => $"Chat/users/{userId}";

    public static string DeviceToken(string userId) => $"DeviceToken/{userId}/fcm";

    public static string ChatRoom(string gameId) => $"Chat/containers/{gameId}/messages";

    /// <summary>
    /// The path of a ban is not in this list.
    /// </summary>
    public static string[] AllOf(string userId) =>
    [
        Inventory(userId), Signals(userId), ChatMarkers(userId), DeviceToken(userId), $"ActiveGame/{userId}",
        Profile(userId),
    ];

    /// <summary>What this path means within its node's value.</summary>
    public JsonNode? Select(JsonNode? node) => Member is { } member ? (node as JsonObject)?[member] : node;
}
