namespace Tavrin;

/// <summary>Listens to the user's change signals.</summary>
public sealed class Synchronizer : Component
{
    public static Synchronizer Shared { get; private set; } = new();

    public SynchronizerListener OnDeviceChanged { get; } = new();

    public void Initialize()
    {
    }

    public void Clear()
    {
    }

    public sealed class SynchronizerListener
    {
        public void AddListener(Action action)
        {
        }
    }
}
