namespace Tavrin;

/// <summary>A subscription to a node of the realtime database. It ends when it is disposed.</summary>
public sealed class ListenerReference(IDisposable? subscription) : IDisposable
{
    private IDisposable? theListener = subscription;

    public void Dispose()
    {
        theListener?.Dispose();
        theListener = null;
    }
}
