namespace Tavrin;

/// <summary>A component that exists once. The first to wake outlives its scene; a later one destroys its object.</summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>
{
    private const string DestroyedName = "Destroyed";

    private static readonly Lock theLockObject = new();

    private static T? instance;

    /// <summary>For code that runs after the boot scene has woken, which is all but the boot scene's own first steps.</summary>
    public static T Shared => instance ?? throw new InvalidOperationException($"No {typeof(T).Name} has woken yet.");

    public bool IsSingleton => Owner.Name != DestroyedName;

    protected override void Awake()
    {
        lock (theLockObject)
        {
            if (instance is { IsDestroyed: false })
            {
                Owner.Name = DestroyedName;
                Owner.Destroy();
                return;
            }

            instance = (T)this;
            Owner.Persistent = Owner.Parent == World.Root;
            Owner.Name = "(singleton) " + typeof(T).FullName;
        }
    }
}
