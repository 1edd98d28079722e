namespace Zintaro.Stage;

/// <summary>Texts that outlast the program, by key.</summary>
public interface IPreferences
{
    string? Get(string key);

    void Set(string key, string value);

    void Delete(string key);

    void Clear();
}
