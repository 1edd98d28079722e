/*
 * Keeps the texts in a dictionary; one passed to the constructor is used directly, not copied, so
 * its owner sees each write and removal.
 */
namespace Zintaro.Stage;

/// <summary>Preferences that last as long as this object.</summary>
public sealed class MemoryPreferences(Dictionary<string, string>? values = null) : IPreferences
{
    private readonly Dictionary<string, string> theValues = values ?? [];

    public string? Get(string key) => theValues.GetValueOrDefault(key);

    public void Set(string key, string value) => theValues[key] = value;

    public void Delete(string key) => theValues.Remove(key);

    public void Clear() => theValues.Clear();
}
