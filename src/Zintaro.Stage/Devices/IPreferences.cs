namespace Zintaro.Stage;

/// <summary>Texts that outlast the program, by key.</summary>
public interface IPreferences
{
    string? Get(string key);

    void Set(string key, string value);

    void Delete(string key);

    void Clear();
}

/// <summary>Preferences that last as long as this object.</summary>
public sealed class MemoryPreferences(Dictionary<string, string>? values = null) : IPreferences
{
    private readonly Dictionary<string, string> theValues = values ?? [];

    public IReadOnlyDictionary<string, string> Values => theValues;

    public string? Get(string key) => theValues.GetValueOrDefault(key);

    public void Set(string key, string value) => theValues[key] = value;

    public void Delete(string key) => theValues.Remove(key);

    public void Clear() => theValues.Clear();
}
