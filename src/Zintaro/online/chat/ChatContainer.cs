using System.Globalization;
using Zintaro.Cloud;

namespace Tavrin;

/// <summary>The chat room of one game: its recent messages, followed live while a screen is subscribed.</summary>
public sealed partial class ChatContainer(string containerId)
{
    private const int CatchUpPageSize = 100;

    private readonly SortedDictionary<string, Chat> theMessages = new(StringComparer.Ordinal);
    private IDisposable? theUpdateQuery;
    private BaseGameData? theGameData;
    private IChatContainer? theDelegate;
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
        Follow(newestKey is null ? ChildQuery.Last(Settings.ChatHistoryPerPage) : ChildQuery.From(newestKey), listener).Forget();
    }

    public void Unsubscribe()
    {
        Log.Info("[ChatContainer] Unsubscribe");
        theVisit++;
        theUpdateQuery?.Dispose();
        (theUpdateQuery, theGameData, theDidSentChat) = (null, null, false);
        ChatManager.Shared.Save();
    }

    public JsonObject ToJson()
    {
        var messages = new JsonObject();
        foreach (var (key, chat) in theMessages.Reverse().Where(entry => !entry.Value.IsSystem).Take(Settings.ChatHistoryPerPage))
            messages[key] = chat.ToJson();
        var lastSent = theLastSentTimestamp.ToString(CultureInfo.InvariantCulture);
        return new JsonObject { ["messages"] = messages, ["timestamp"] = lastSent };
    }

    private async Task Follow(ChildQuery query, IChatContainer listener)
    {
        var visit = ++theVisit;
        var isOpen = await Open(query);
        if (isOpen && query.FirstKey is { } newestKey)
            (isOpen, query) = await CatchUp(newestKey, visit);
        if (visit != theVisit)
            return;

        if (!isOpen)
        {
            listener.OnChatSubscribeError();
            return;
        }

        theUpdateQuery?.Dispose();
        theUpdateQuery = Tree.ListenToChildren(MessagesPath, query, OnChildAdded, _ => listener.OnChatSubscribeError());
        listener.OnChatDidSubscribe();
    }

    /// <summary>Whether the room can be read. Reading is denied until the server has created it.</summary>
    private async Task<bool> Open(ChildQuery query)
    {
        try
        {
            await Tree.Read(MessagesPath, query);
            Log.Info("[ChatContainer] OnChatValueChanged");
            return true;
        }
        catch (CloudException exception)
        {
            return exception.Error == CloudError.Denied && await CreateRoom();
        }
    }

    /// <summary>
    /// Reads what came since the newest message here, page by page: the server sends no more than a page at once, and a
    /// longer absence would leave a gap. Then the room is followed from the newest message that came.
    /// </summary>
    private async Task<(bool IsOpen, ChildQuery Query)> CatchUp(string newestKey, int visit)
    {
        try
        {
            while (visit == theVisit)
            {
                var page = await Tree.Read(MessagesPath, ChildQuery.Page(newestKey, CatchUpPageSize)) as JsonObject ?? [];
                if (visit != theVisit)
                    break;
                foreach (var (key, child) in page)
                    OnChildAdded(key, child);
                if (page.Count < CatchUpPageSize)
                    break;
                newestKey = page.Last().Key;
            }

            return (true, ChildQuery.From(newestKey));
        }
        catch (CloudException)
        {
            return (false, ChildQuery.From(newestKey));
        }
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
        if (!theMessages.TryAdd(key, chat))
            Log.Info("[ChatContainer::OnHandleIncomingChat] Updating existing chat data for: " + key);
        else if (theKeysBeingSent.Contains(key))
            theDelegate?.OnChatSend(key, chat);
        else
            theDelegate?.OnChatReceived(key, chat);
    }
}
