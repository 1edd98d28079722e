namespace Tavrin;

/// <summary>Push messages to and from this device.</summary>
public sealed class Messaging : Component
{
    public static Messaging? Shared { get; private set; }

    public Task Initialize(bool didNotifyPermission, bool forceGetToken) => Task.CompletedTask;

    public Task Clear() => Task.CompletedTask;

    public void SetUserEnabled(bool isEnabled)
    {
    }

    protected override void Awake() => Shared = this;
}
