/*
 * Keeps the values in memory and leaves the writing to one background thread. A change alters the
 * dictionary under the lock, marks it dirty and signals; the writer wakes, waits a moment for
 * further changes and replaces the file with a snapshot. Get reads only the memory. Dispose wakes
 * the writer for a last save and waits for it to end.
 */
using System.Buffers;
using System.Text.Json;

namespace Zintaro.Desktop;

/// <summary>Preferences in one JSON file, which a thread of its own replaces moments after each change.</summary>
public sealed class PreferencesFile : IPreferences, IDisposable
{
    // Long enough for what one frame stores to reach the disk together.
    private const int GatheringInMs = 15;
    private const int RetryInMs = 1000;

    private readonly string thePath;
    private readonly Dictionary<string, string> theValues;
    private readonly Lock theLock = new();
    private readonly AutoResetEvent theChange = new(false);
    private readonly Thread theWriter;
    private volatile bool theIsClosing;
    private bool theIsDirty;

    public PreferencesFile(string path)
    {
        thePath = path;
        theValues = Load(path);
        theWriter = new Thread(WriteUntilClosed) { Name = "Preferences", IsBackground = true };
        theWriter.Start();
    }

    public string? Get(string key)
    {
        lock (theLock)
            return theValues.GetValueOrDefault(key);
    }

    public void Set(string key, string value)
    {
        if (Get(key) != value)
            Change(() => theValues[key] = value);
    }

    public void Delete(string key)
    {
        if (Get(key) is not null)
            Change(() => theValues.Remove(key));
    }

    public void Clear() => Change(theValues.Clear);

    /// <summary>Returns when all is on disk.</summary>
    public void Dispose()
    {
        // The flag goes up before the signal, because the writer looks at it only once it is
        // awake.
        theIsClosing = true;
        theChange.Set();
        theWriter.Join();
    }

    private static Dictionary<string, string> Load(string path)
    {
        if (!File.Exists(path))
            return [];
        try
        {
            // Text that isn't JSON throws JsonException here, and JSON with another root, such as
            // an array, throws InvalidOperationException in EnumerateObject. Both lead to an empty
            // start.
            using var file = JsonDocument.Parse(File.ReadAllBytes(path));
            var values = new Dictionary<string, string>();
            foreach (var entry in file.RootElement.EnumerateObject())
                values[entry.Name] = entry.Value.ToString();
            return values;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            Log.Warning($"[Preferences] {path} is damaged and has been set aside");
            File.Move(path, path + ".damaged", overwrite: true);
            return [];
        }
    }

    private void Change(Action change)
    {
        lock (theLock)
        {
            change();
            theIsDirty = true;
        }

        theChange.Set();
    }

    private void WriteUntilClosed()
    {
        // After a failed save the wait ends by itself and the save is tried again. A change during
        // the sleep leaves the event signalled, which costs one extra round where TrySave finds
        // nothing dirty.
        for (var isSaved = true; !theIsClosing; isSaved = TrySave())
        {
            theChange.WaitOne(isSaved ? Timeout.Infinite : RetryInMs);
            Thread.Sleep(GatheringInMs);
        }

        // Writes what changed after the loop's last save.
        TrySave();
    }

    private bool TrySave()
    {
        KeyValuePair<string, string>[] entries;
        lock (theLock)
        {
            if (!theIsDirty)
                return true;
            // Cleared along with taking the snapshot and before the slow write, which runs outside
            // the lock. A change made meanwhile sets it again and so reaches the next round.
            theIsDirty = false;
            entries = [.. theValues];
        }

        try
        {
            PrivateFiles.Replace(thePath, ToJson(entries), thePath + ".new");
            return true;
        }
        catch (Exception exception) when (exception.IsFileFault())
        {
            Log.Error($"[Preferences] Could not save: {exception.Message}");
            lock (theLock)
                theIsDirty = true;
            return false;
        }
    }

    private static ReadOnlySpan<byte> ToJson(KeyValuePair<string, string>[] entries)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        foreach (var (key, value) in entries)
            json.WriteString(key, value);
        json.WriteEndObject();
        // The writer buffers its output, so the span would be incomplete without this.
        json.Flush();
        return buffer.WrittenSpan;
    }
}
