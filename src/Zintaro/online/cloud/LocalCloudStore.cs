using Zintaro.Cloud;

namespace Tavrin;

/// <summary>Lets the cloud client keep its sign-in and caches in the enciphered local store.</summary>
public sealed class LocalCloudStore : ICloudStore
{
    public string? Read(string key) => LocalStorage.Load("", key) is { Length: > 0 } value ? value : null;

    public void Write(string key, string? value)
    {
        if (value is null)
            LocalStorage.Delete(key);
        else
            LocalStorage.Save(value, key);
    }
}
