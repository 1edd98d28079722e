namespace Tavrin;

/// <summary>Owns the wrappers of the cloud services.</summary>
public sealed class FirebaseManager : Component
{
    public static FirebaseManager Shared { get; private set; } = new();

    public RemoteConfig RemoteConfig { get; } = new();

    protected override void Awake() => Shared = this;
}
