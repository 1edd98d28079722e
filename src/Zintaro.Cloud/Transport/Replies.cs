using System.Text.Json;

namespace Zintaro.Cloud;

/// <summary>Reads what the server sent.</summary>
internal static class Replies
{
    public static JsonObject? ParseObject(ReadOnlySpan<byte> body)
    {
        try
        {
            return JsonNode.Parse(body) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static T Required<T>(this JsonNode? json, string name) =>
        json is JsonObject members && members[name] is JsonValue value && value.TryGetValue(out T? result)
            ? result
            : throw new CloudException(CloudError.ServerFault, $"The server's answer lacks \"{name}\".");

    /// <summary>Takes a member out of its object, so that the caller may put it into another.</summary>
    public static JsonNode? Detach(this JsonObject json, string name) => json.Remove(name, out var member) ? member : null;
}
