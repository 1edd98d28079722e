/*
 * Holds the signed-in user's rooms and a marker for each that tells read from unread. Initialize
 * loads both from the local store and then listens to the user's markers on the server; each
 * change replaces the overview, is saved and is announced through the event. Rooms are created on
 * demand by GetContainer and call Save when a screen leaves them. Clear ends the session, after
 * which Initialize can run for another user.
 */
namespace Tavrin;

/// <summary>The user's chat rooms by game id, and which of them hold unread messages.</summary>
public sealed class ChatManager
{
    /// <summary>
    /// Another value than this means unread. Sending a message writes a fresh short id as the
    /// opponent's marker, and ClearChatSeen sets the own one back to this.
    /// </summary>
    private const string SeenMarker = "0";

    private readonly Dictionary<string, ChatContainer> theChatContainers = [];
    private Dictionary<string, string> theChatOverview = [];
    private ListenerReference? theReference;
    /// <summary>
    /// Set from Initialize to Clear. While it is null, Save and ClearChatSeen do nothing; while it
    /// is set, a repeated Initialize does nothing.
    /// </summary>
    private string? theUserId;

    private ChatManager()
    {
    }

    /// <summary>A room's marker has changed: its id, and whether it has unread messages.</summary>
    public event Action<string, bool>? OnChatOverviewUpdate;

    public static ChatManager Shared { get; } = new();

    public void Initialize()
    {
        Log.Info("[ChatManager] Initialize");
        if (theUserId is not null || Auth.Shared.LocalUser is not { } user)
            return;

        theUserId = user.Player.UserId;
        // Restoring comes before listening, so the first value from the server is compared with
        // the markers of the last run and unchanged rooms raise no event.
        Restore();
        var database = FirebaseManager.Shared.Database;
        theReference = database.GetListener(database.GetUserChatReference(theUserId), OnValueChanged);
    }

    public void Clear()
    {
        // Subscribers to the event are dropped too and must subscribe again for the next session.
        // The user id becomes null, so a room closed later can't write the deleted cache back.
        theReference?.Dispose();
        (theReference, theUserId, OnChatOverviewUpdate) = (null, null, null);
        theChatOverview.Clear();
        theChatContainers.Clear();
        LocalStorage.Delete(LocalStorage.Keys.ChatManager);
    }

    /// <summary>
    /// A new room is kept at once, so later calls with this id share the same messages and
    /// subscription.
    /// </summary>
    public ChatContainer GetContainer(string containerId) =>
        theChatContainers.GetValueOrDefault(containerId) ?? (theChatContainers[containerId] = new ChatContainer(containerId));

    public void Remove(string containerId)
    {
        theChatOverview.Remove(containerId);
        theChatContainers.Remove(containerId);
        Save();
    }

    public bool HasNewMessages(string containerId) => theChatOverview.GetValueOrDefault(containerId, SeenMarker) != SeenMarker;

    /// <summary>Marks a room as read. The change comes back through the listener.</summary>
    public void ClearChatSeen(string containerId)
    {
        if (theUserId is not null && HasNewMessages(containerId))
            FirebaseManager.Shared.Database.UpdateUserChat(theUserId, containerId, SeenMarker);
    }

    public void Save()
    {
        // A chat screen that closes with the session must not leave its messages to the next user.
        if (theUserId is null)
            return;

        Log.Info("[ChatManager] Save");
        var (overview, containers) = (new JsonObject(), new JsonObject());
        foreach (var (id, marker) in theChatOverview)
            overview[id] = marker;
        foreach (var (id, container) in theChatContainers)
            containers[id] = container.ToJson();
        var cache = new JsonObject { ["overview"] = overview, ["containers"] = containers };
        LocalStorage.Save(cache.ToJsonString(), LocalStorage.Keys.ChatManager);
    }

    private static Dictionary<string, string> ReadMarkers(JsonNode? json) =>
        (json as JsonObject ?? []).ToDictionary(marker => marker.Key, marker => marker.Value.AsText());

    private void Restore()
    {
        // Without a readable cache the manager starts empty and relies on the server.
        if (Util.ParseJSON(LocalStorage.Load("", LocalStorage.Keys.ChatManager)) is not JsonObject cache)
            return;

        theChatOverview = ReadMarkers(cache["overview"]);
        foreach (var (id, json) in cache["containers"] as JsonObject ?? [])
        {
            if (json is JsonObject entry)
                theChatContainers[id] = new ChatContainer(id, entry);
        }

        // The markers only: what people wrote to each other has no place in a log.
        Log.Info("[ChatManager] Initialize data from disk: " + cache["overview"]?.ToJsonString());
    }

    private void OnValueChanged(JsonNode? value)
    {
        Log.Info("[ChatManager] OnValueChanged");
        if (value is null)
            return;

        var (before, after) = (theChatOverview, ReadMarkers(value));
        // Going from a="x", b="0" to b="k", c="0" lists all three: a is gone, b differs and c is
        // new. The event then reports a as read, b as unread and c as read.
        List<string> changedIds =
        [
            .. before.Keys.Except(after.Keys),
            .. after.Keys.Where(id => after[id] != before.GetValueOrDefault(id)),
        ];
        // The new markers must be in place before the events go out, since HasNewMessages reads
        // them.
        theChatOverview = after;
        Save();
        foreach (var id in changedIds)
            OnChatOverviewUpdate?.Invoke(id, HasNewMessages(id));
    }
}
