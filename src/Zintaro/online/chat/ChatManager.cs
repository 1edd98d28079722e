namespace Tavrin;

/// <summary>The user's chat rooms.</summary>
public sealed class ChatManager
{
    public static ChatManager Shared { get; } = new();

    public void Initialize()
    {
    }

    public void Clear()
    {
    }
}
