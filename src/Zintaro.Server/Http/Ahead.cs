using System.Runtime.ExceptionServices;

namespace Zintaro.Server;

/// <summary>
/// What is made of a request alone, before it queues for the database, so that the one thread that writes need not. A
/// refusal waits until the write comes to where it would have been made, so that callers are answered as before.
/// </summary>
internal sealed class Ahead<T>
{
    private readonly T? theValue;
    private readonly ExceptionDispatchInfo? theError;

    public Ahead(Func<T> work)
    {
        try
        {
            theValue = work();
        }
        catch (Exception error)
        {
            theError = ExceptionDispatchInfo.Capture(error);
        }
    }

    public T Value
    {
        get
        {
            theError?.Throw();
            return theValue!;
        }
    }
}
