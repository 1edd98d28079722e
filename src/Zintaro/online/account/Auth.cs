namespace Tavrin;

/// <summary>The session of the signed-in user.</summary>
public sealed class Auth : Component
{
    public static Auth Shared { get; private set; } = new();

    public User? LocalUser { get; private set; }

    protected override void Awake() => Shared = this;
}
