/*
 * Keeps one game's messages sorted by key and reports new ones to a listener. Subscribe starts
 * Follow, which opens the room, first reading what was missed if some history is held, and then
 * attaches a live query whose children arrive in OnChildAdded. Unsubscribe ends the visit,
 * detaches the query and has ChatManager save. Sending shares the message map, the listener and
 * the game data, and both sides rely on a key being added just once.
 */
using System.Globalization;
using Zintaro.Cloud;

namespace Tavrin;

/// <summary>The chat room of one game: its recent messages, followed live while a screen is subscribed.</summary>
public sealed partial class ChatContainer(string containerId)
{
    private const int CatchUpPageSize = 100;

    /// <summary>
    /// Key order stands for message order: the last key is taken as the newest and is where
    /// catching up begins. The ordinal comparer keeps that order the same in every culture.
    /// </summary>
    private readonly SortedDictionary<string, Chat> theMessages = new(StringComparer.Ordinal);
    private IDisposable? theUpdateQuery;
    private BaseGameData? theGameData;
    private IChatContainer? theDelegate;
    /// <summary>
    /// Tells a running Follow whether it is out of date. If Subscribe makes this 1 and Unsubscribe
    /// makes it 2 during the read, the Follow that holds 1 gives up.
    /// </summary>
    private int theVisit;

    /// <summary>A room from its entry in the local cache.</summary>
    public ChatContainer(string containerId, JsonObject json)
        : this(containerId)
    {
        foreach (var (key, message) in json["messages"] as JsonObject ?? [])
        {
            if (message is JsonObject fields)
                theMessages[key] = new Chat(fields);
        }

        theLastSentTimestamp = json["timestamp"].AsLong();
        Log.Info($"[ChatContainer::Restore] Container: {containerId}, {theMessages.Count} messages");
    }

    /// <summary>Whoever shows the room.</summary>
    public interface IChatContainer
    {
        void OnChatSend(string key, Chat chat);

        /// <summary>A message did not get through; its text waits in <see cref="TakeUnsentText"/>.</summary>
        void OnChatSendFailed(ChatContainer room);

        void OnChatReceived(string key, Chat chat);

        void OnChatDidSubscribe();

        void OnChatDidUnsubscribe();

        void OnChatSubscribeError();
    }

    public string Id => containerId;

    public string? RoomName => theGameData?.Other?.DisplayName;

    /// <summary>Oldest first.</summary>
    public IReadOnlyCollection<Chat> Messages => theMessages.Values;

    private static TreeService Tree => FirebaseManager.Shared.Cloud.Tree;

    private string MessagesPath => FirebaseManager.Shared.Database.GetChatReference(Id);

    public void Subscribe(BaseGameData gameData, IChatContainer listener)
    {
        (theGameData, theDelegate) = (gameData, listener);
        var newestKey = theMessages.Keys.LastOrDefault();
        Log.Info(newestKey is null
            ? "[ChatContainer::Subscribe] No history, load most recent messages."
            : "[ChatContainer::Subscribe] Continuing from " + newestKey);
        Follow(newestKey, listener).Forget();
    }

    public void Unsubscribe()
    {
        Log.Info("[ChatContainer] Unsubscribe");
        // Raised before the query is disposed, so that a Follow still waiting for the server can't
        // attach a new one to a room that was left.
        theVisit++;
        theUpdateQuery?.Dispose();
        (theUpdateQuery, theGameData, theDidSentChat) = (null, null, false);
        ChatManager.Shared.Save();
    }

    public JsonObject ToJson()
    {
        var messages = new JsonObject();
        // Reversed so that Take keeps the newest messages. Notices are filtered out first and
        // don't use up the limit. The order written doesn't matter, as the sorted map restores it
        // on load.
        foreach (var (key, chat) in theMessages.Reverse().Where(entry => !entry.Value.IsSystem).Take(Settings.ChatHistoryPerPage))
            messages[key] = chat.ToJson();
        var lastSent = theLastSentTimestamp.ToString(CultureInfo.InvariantCulture);
        return new JsonObject { ["messages"] = messages, ["timestamp"] = lastSent };
    }

    private async Task Follow(string? newestKey, IChatContainer listener)
    {
        var visit = ++theVisit;
        var query = newestKey is null ? await OpenNewest() : await CatchUp(newestKey, visit);
        // The room may have been left or subscribed again during the await. This check comes
        // before the null test, because CatchUp also gives null for an outdated visit, which is no
        // error to report.
        if (visit != theVisit)
            return;

        if (query is null)
        {
            listener.OnChatSubscribeError();
            return;
        }

        // A second Subscribe without an Unsubscribe would otherwise leave two live queries.
        theUpdateQuery?.Dispose();
        theUpdateQuery = Tree.ListenToChildren(MessagesPath, query, OnChildAdded, _ => listener.OnChatSubscribeError());
        listener.OnChatDidSubscribe();
    }

    /// <summary>What the query reads; null when the room can't be read, which it can't until the server has made it.</summary>
    private async Task<JsonObject?> Open(ChildQuery query)
    {
        try
        {
            var messages = await Tree.Read(MessagesPath, query) as JsonObject ?? [];
            Log.Info("[ChatContainer] OnChatValueChanged");
            return messages;
        }
        catch (CloudException exception)
        {
            // A denied read is taken to mean that the room doesn't exist yet. Once created it
            // counts as empty, without a second read; another error or a failed creation gives
            // null.
            return exception.Error == CloudError.Denied && await CreateRoom() ? [] : null;
        }
    }

    private async Task<ChildQuery?> OpenNewest()
    {
        var newest = ChildQuery.Last(Settings.ChatHistoryPerPage);
        // The messages read are dropped here, as the read just proves that the room is open. They
        // enter the map through the live query that Follow attaches with the same range.
        return await Open(newest) is null ? null : newest;
    }

    /// <summary>
    /// Reads what came since the newest message here, page by page: the server sends no more than a page at once, and a
    /// longer absence would leave a gap. Gives the query that follows the room from the newest message that came.
    /// </summary>
    private async Task<ChildQuery?> CatchUp(string newestKey, int visit)
    {
        while (visit == theVisit && await Open(ChildQuery.Page(newestKey, CatchUpPageSize)) is { } page)
        {
            if (visit != theVisit)
                break;
            foreach (var (key, child) in page)
                OnChildAdded(key, child);
            // A full page of 100 may have more behind it, so the loop goes on from its last key. A
            // page of 40 ends it, and an empty one keeps the key it started from.
            if (page.Count < CatchUpPageSize)
                return ChildQuery.From(page.LastOrDefault().Key ?? newestKey);
            newestKey = page.Last().Key;
        }

        return null;
    }

    private async Task<bool> CreateRoom()
    {
        var reply = await Request.Post(CloudPath.Format(Settings.CloudFunctionCreateChat, Id));
        if (reply.Success)
            FirebaseManager.Shared.Analytics.Track(Analytics.CHAT_ROOM_CREATED);
        return reply.Success;
    }

    private void OnChildAdded(string key, JsonNode? child)
    {
        Log.Info("[ChatContainer] OnChatReceived");
        if (child is not JsonObject fields)
            return;

        var chat = new Chat(fields);
        // A key already held keeps its first message and nobody is told, so overlap between the
        // pages, the live query and the answer to an own write does no harm.
        if (!theMessages.TryAdd(key, chat))
            Log.Info("[ChatContainer::OnHandleIncomingChat] Updating existing chat data for: " + key);
        else if (theKeysBeingSent.Contains(key))
            theDelegate?.OnChatSend(key, chat);
        else
            theDelegate?.OnChatReceived(key, chat);
    }
}
