using System.Text.Json;

namespace Tavrin;

/// <summary>Plain objects to JSON and back, by their public members.</summary>
public static class Json
{
    private static readonly JsonSerializerOptions theOptions = new()
    {
        IncludeFields = true,
        Converters = { new SerializableDictionaryConverter() },
    };

    public static string Serialize(object value) => JsonSerializer.Serialize(value, theOptions);

    /// <summary>The object, or the default when anything is wrong with the text.</summary>
    public static T? Unserialize<T>(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, theOptions);
        }
        catch (Exception)
        {
            return default;
        }
    }
}
