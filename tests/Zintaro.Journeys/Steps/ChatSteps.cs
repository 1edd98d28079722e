namespace Zintaro.Journeys;

/// <summary>What a player does in a game's chat.</summary>
public static class ChatSteps
{
    /// <summary>From the lobby, until a message can be typed.</summary>
    public static void OpenChatWith(this Player player, Player opponent)
    {
        player.OpenGameWith(opponent.Name);
        player.Tap("Chat");
        player.WaitUntil(() => player.CanTap(nameof(TextInput)), "the chat to be ready");
    }

    public static void Say(this Player player, string text)
    {
        player.Type(text);
        player.Press(Key.Enter);
    }
}
