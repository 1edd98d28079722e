/*
 * Decides whether a change signal is news and sees that the news reaches a listener. Each incoming
 * value goes to a ValueHistory, whose Add answers whether it is new, and that answer goes to
 * DidChange on a SynchronizerListener. Values that this device writes are added beforehand, so
 * their echo comes out as known.
 */
namespace Tavrin;

public sealed partial class Synchronizer
{
    /// <summary>An event that keeps a change for the first listener to come.</summary>
    public sealed class SynchronizerListener
    {
        private bool theDidChangeFlag;
        private Action? theEventListener;

        public void AddListener(Action action)
        {
            theEventListener += action;
            // Reports nothing new; it only delivers a change that was kept while nobody listened.
            DidChange(false);
        }

        public void RemoveListener(Action action) => theEventListener -= action;

        public void DidChange(bool changed)
        {
            theDidChangeFlag |= changed;
            if (!theDidChangeFlag || theEventListener is null)
                return;

            // Lowered before the call, so that a listener that gets back here doesn't receive the
            // same change twice.
            theDidChangeFlag = false;
            theEventListener();
        }

        public void Clear() => (theDidChangeFlag, theEventListener) = (false, null);
    }

    /// <summary>The last few values of a signal, kept across restarts.</summary>
    public sealed class ValueHistory(string storageKey, string defaultValue) : IDisposable
    {
        public const int MaxHistorySize = 5;
        public const string DefaultEmptyValue = "N/A";

        private List<string> theHistory =
            [.. LocalStorage.Load(defaultValue, storageKey).Split(',', StringSplitOptions.RemoveEmptyEntries)];

        /// <summary>Whether the value is new.</summary>
        public bool Add(string? value)
        {
            value = string.IsNullOrEmpty(value) ? DefaultEmptyValue : value;
            if (theHistory.Contains(value))
                return false;

            // With five values held, a sixth pushes out the oldest, which would then count as new
            // again.
            theHistory = [.. theHistory.Append(value).TakeLast(MaxHistorySize)];
            LocalStorage.Save(string.Join(',', theHistory), storageKey);
            return true;
        }

        public void Dispose() => LocalStorage.Delete(storageKey);
    }
}
