namespace Tavrin;

/// <summary>The signed-in user on this device.</summary>
public sealed class User(OwnPlayer player)
{
    public OwnPlayer Player { get; } = player;
}
