namespace Tavrin;

/// <summary>The chat of one game.</summary>
public sealed partial class ChatScreen : UIScreen, ChatContainer.IChatContainer
{
    /// <summary>Within this distance of the end, the list follows new messages. Further up, somebody is reading.</summary>
    private const float FollowDistance = 400;

    private static BaseGameData? theGameData;

    private ChatContainer? theChatContainer;
    private Popup? theFailureAlert;
    private Chat? theLastChat;
    private bool theFollowsNewest;
    private float theLastOffset;
    private long theLastSoundFrame;
    private int theLineFeeds;

    private static (string? Opponent, ChatContainer Room)? theShown;

    /// <summary>Names the game whose chat is shown next.</summary>
    public static void SetContainer(BaseGameData gameData) => theGameData = gameData;

    /// <summary>Whether the chat on screen is with the player of that name.</summary>
    public static bool IsShownWith(string name) => theShown?.Opponent == name;

    /// <summary>Whether the chat on screen holds a message of that player, as a push words it.</summary>
    public static bool Shows(string name, string pushText) => theShown is (var opponent, var room) && opponent == name
        && room.Messages.Any(chat => !chat.IsYours && Messaging.Abridge(chat.Content) == pushText);

    public void OnButtonSend()
    {
        var text = InputField.Text.Trim();
        if (text.Length == 0 || theChatContainer is null || Auth.Shared.UserId is not { } userId)
            return;

        InputField.Text = "";
        InputField.Input.Focus();
        theChatContainer.SendMessage(userId, text);
    }

    public void OnChatSend(string key, Chat chat)
    {
        UISounds.Play("chat_send");
        AddBubble(chat, fadeIn: true);
        ScrollToEnd(animated: true);
    }

    public void OnChatReceived(string key, Chat chat)
    {
        // History that is fetched on opening comes the same way, many messages in one frame.
        if (theLastSoundFrame != Time.FrameCount && !chat.IsYours)
            UISounds.Play("chat_receive");
        theLastSoundFrame = Time.FrameCount;

        AddBubble(chat, fadeIn: true);
        if (theFollowsNewest)
            ScrollToEnd(animated: true);
    }

    public void OnChatSendFailed(ChatContainer room)
    {
        if (room == theChatContainer)
            Refill($"{room.TakeUnsentText()} {InputField.Text}".Trim());
        if (theFailureAlert is { IsDestroyed: false })
            return;

        theFailureAlert = Overlay.ShowAlert(
            "popup_chat_send_failed_title".Localized(), "popup_chat_send_failed_body".Localized());
    }

    public void OnChatDidSubscribe()
    {
        SetReady(true);
        InputField.Input.Focus();
        MarkAsRead();
    }

    public void OnChatDidUnsubscribe()
    {
    }

    public void OnChatSubscribeError() => FSM.Send(FSMEventName.ChatError);

    protected override void OnUIScreenShowStart()
    {
        base.OnUIScreenShowStart();
        if (theGameData is not { } game)
            return;

        var room = theChatContainer = ChatManager.Shared.GetContainer(game.GameId);
        Refill(room.TakeUnsentText());
        SetReady(false);
        Content.DestroyChildren();
        AddBubble(Chat.AsSystem("chat_alert_share_warning".Localized()), fadeIn: false, ShowSharingAlert);
        foreach (var chat in room.Messages)
            AddBubble(chat, fadeIn: false);

        room.Subscribe(game, this);
        ChatManager.Shared.OnChatOverviewUpdate += OnChatOverviewUpdate;
        Title.Text = room.RoomName ?? "";
        Title.Active = Title.Text.Length > 0;
        OpponentAvatar.Initialize(game.Other, clickable: true);
        theShown = (game.Other?.DisplayName, room);
        ScrollToEnd(animated: false);
    }

    protected override void OnUIScreenHideStart()
    {
        base.OnUIScreenHideStart();
        LeaveRoom();
    }

    // Closing the window pauses first, so what was said since the screen opened is not lost.
    protected override void OnPause(bool paused)
    {
        if (paused)
            ChatManager.Shared.Save();
    }

    protected override void OnDestroy() => LeaveRoom();

    private static void ShowSharingAlert() =>
        Overlay.ShowAlert("popup_chat_share_title".Localized(), "popup_chat_share_body".Localized());

    private void LeaveRoom()
    {
        ChatManager.Shared.OnChatOverviewUpdate -= OnChatOverviewUpdate;
        theChatContainer?.Unsubscribe();
        theChatContainer = null;
        theShown = null;
    }

    private void OnChatOverviewUpdate(string containerId, bool hasNewMessages) => MarkAsRead();

    private void MarkAsRead()
    {
        if (theChatContainer is not null && !Loader.Active)
            ChatManager.Shared.ClearChatSeen(theChatContainer.Id);
    }

    private void SetReady(bool isReady)
    {
        Loader.Active = !isReady;
        InputField.Input.Interactable = isReady;
        EmptyHint.Active = isReady && theChatContainer is { Messages.Count: 0 };
        UpdateSendButton();
    }

    private void UpdateSendButton() => SendButton.Interactable = !Loader.Active && !string.IsNullOrWhiteSpace(InputField.Text);

    private void AddBubble(Chat chat, bool fadeIn, Action? action = null)
    {
        var template = chat.IsSystem ? ChatBubbleSystemTemplate : chat.IsYours ? ChatBubbleRightTemplate : ChatBubbleLeftTemplate;
        var bubble = Content.Add(template());
        bubble.Margin = new Insets(Top: theLastChat?.SenderId == chat.SenderId ? GapWithinRun : GapBetweenSenders);
        bubble.Set(chat.Content, fadeIn, action);
        theLastChat = chat;
        EmptyHint.Active = false;
    }

    private void ScrollToEnd(bool animated)
    {
        theFollowsNewest = true;
        List.ScrollTo(float.MaxValue, animated);
    }

    private void OnScrolled()
    {
        var isGoingUp = List.Offset < theLastOffset;
        var isNearEnd = List.MaxOffset - List.Offset < FollowDistance;
        theFollowsNewest = isNearEnd || (theFollowsNewest && !isGoingUp);
        theLastOffset = List.Offset;
    }

    // A text that failed to go out comes back whole, and must not be sent again at once for its line feeds.
    private void Refill(string text)
    {
        theLineFeeds = text.Count(character => character == '\n');
        InputField.Text = text;
    }

    /// <summary>A change that brings a line feed, as a paste may, sends the text with the line feeds inside it.</summary>
    private void OnInputChanged()
    {
        var lineFeeds = InputField.Text.Count(character => character == '\n');
        (var bringsLineFeed, theLineFeeds) = (lineFeeds > theLineFeeds, lineFeeds);
        if (bringsLineFeed)
            OnButtonSend();
        UpdateSendButton();

        // The input may have grown by a line, over the newest message.
        if (theFollowsNewest)
            ScrollToEnd(animated: true);
    }
}
