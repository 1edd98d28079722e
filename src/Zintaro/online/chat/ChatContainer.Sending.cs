using Zintaro.Cloud;

namespace Tavrin;

// An own message joins the room only once the server is known to have it: by the write's answer, or by its echo.
public sealed partial class ChatContainer
{
    private readonly HashSet<string> theKeysBeingSent = [];
    private readonly List<string> theUnsentTexts = [];
    private long theLastSentTimestamp;
    private bool theDidSentChat;

    public void SendMessage(string userId, string message) => Send(new Chat(userId, message)).Forget();

    /// <summary>Hands back, once, what could not be sent.</summary>
    public string TakeUnsentText()
    {
        var text = string.Join(' ', theUnsentTexts);
        theUnsentTexts.Clear();
        return text;
    }

    private static void LogFailure(string reason) => Log.Warning("[Database::SendChat] Error while storing chat: " + reason);

    private async Task Send(Chat chat)
    {
        if (!chat.IsYours || theGameData is not { Other: { } opponent } game)
        {
            LogFailure(chat.IsYours ? "The room is not open." : "You can only send chat messages from your own userId.");
            return;
        }

        var key = Tree.NewKey(MessagesPath);
        if (!await Write(key, chat))
        {
            theUnsentTexts.Add(chat.Content);
            theDelegate?.OnChatSendFailed(this);
            return;
        }

        FirebaseManager.Shared.Database.UpdateUserChat(opponent.UserId, Id, Util.UniqueShortId());
        var nowInMs = ServerTime.UnixTimeInMilliseconds;
        var pushIntervalInMs = FirebaseManager.Shared.RemoteConfig.GetInt(RemoteConfig.ChatNotificationInterval);
        if (!theDidSentChat && nowInMs >= theLastSentTimestamp + pushIntervalInMs)
            Messaging.Send(game, Messaging.NotificationType.Chat, chat.Content);
        theLastSentTimestamp = nowInMs;
        FirebaseManager.Shared.Analytics.Track(Analytics.CHAT_SENT);

        // If the room was left meanwhile, the next visit fetches the message along with whatever came before it.
        if (theGameData is null)
            return;

        theDidSentChat = true;
        if (theMessages.TryAdd(key, chat))
            theDelegate?.OnChatSend(key, chat);
    }

    private async Task<bool> Write(string key, Chat chat)
    {
        theKeysBeingSent.Add(key);
        try
        {
            await Tree.Write($"{MessagesPath}/{key}", chat.ToFirestore());
            return true;
        }
        catch (CloudException exception)
        {
            LogFailure(exception.Message);
            return theMessages.ContainsKey(key);
        }
        finally
        {
            theKeysBeingSent.Remove(key);
        }
    }
}
