namespace Zintaro.Cloud;

/// <summary>Where a client keeps its sign-in and caches between runs. Used only on the thread that calls the client.</summary>
public interface ICloudStore
{
    string? Read(string key);

    /// <summary>Stores the value; null removes the key.</summary>
    void Write(string key, string? value);
}
