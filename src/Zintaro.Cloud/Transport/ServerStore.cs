using System.Text.Json;

namespace Zintaro.Cloud;

/// <summary>The share of the store that belongs to one server, so that no other is ever sent its sign-in.</summary>
internal sealed class ServerStore(ICloudStore store, Uri address)
{
    /// <summary>What is missing or damaged reads as null.</summary>
    public T? Read<T>(string name, Func<JsonNode, T> convert) where T : class
    {
        try
        {
            return store.Read(Key(name)) is { Length: > 0 } text && JsonNode.Parse(text) is { } json ? convert(json) : null;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or CloudException)
        {
            return null;
        }
    }

    public void Write(string name, JsonNode? value) => store.Write(Key(name), value?.ToJsonString());

    private string Key(string name) => $"cloud.{name}@{address}";
}
