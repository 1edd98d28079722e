/*
 * Adds the chat, which returns to the match path, after an alert if a chat error was the cause.
 */
namespace Tavrin;

public sealed partial class MainFlow
{
    private void AddChatStates()
    {
        var failed = AddState("Chat failed");

        theChat.Show(theUI.AddScreen(new ChatScreen(this)), back: theMatchPath)
            .On(FSMEventName.ChatError, failed);

        failed.Do(() => Overlay.ShowAlert("popup_chat_error_title".Localized(), "popup_chat_error_body".Localized()))
            .Then(theMatchPath);
    }
}
