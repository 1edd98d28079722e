namespace Tavrin;

public static partial class Overlay
{
    private static Popup? theWaitPopup;
    private static int theBlockCount;

    public static bool IsBlocked => theBlockCount > 0;

    /// <summary>Blocks nest: the UI is free again when each has been undone.</summary>
    public static void BlockUI()
    {
        if (theWaitPopup is not { IsDestroyed: false })
            (theWaitPopup = new WaitIndicator()).Show();
        theBlockCount++;
    }

    public static void UnblockUI()
    {
        if (--theBlockCount > 0)
            return;
        theWaitPopup?.Hide();
        (theWaitPopup, theBlockCount) = (null, 0);
    }

    public static UIBlocker BlockAutoUnblockUI() => new();

    /// <summary>Blocks the UI until it is disposed.</summary>
    public sealed class UIBlocker : IDisposable
    {
        private bool theIsDisposed;

        public UIBlocker() => BlockUI();

        public void Dispose()
        {
            if (!theIsDisposed)
                UnblockUI();
            theIsDisposed = true;
        }
    }
}
