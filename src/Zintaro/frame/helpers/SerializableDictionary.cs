/*
 * Stores a dictionary as one JSON object in which position i of "keys" belongs to position i of
 * "values". The converter claims the types that implement the non-generic interface, creates an
 * empty instance and hands it the reader. The dictionary then fills itself, as it knows its own
 * key and value types; writing takes the same way through the interface.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tavrin;

/// <summary>A dictionary that <see cref="Json"/> writes as two lists, so its keys can be of any type.</summary>
public sealed class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue>, ISerializableDictionary where TKey : notnull
{
    void ISerializableDictionary.Write(Utf8JsonWriter writer, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, new Lists([.. Keys], [.. Values]), options);

    void ISerializableDictionary.Read(ref Utf8JsonReader reader, JsonSerializerOptions options)
    {
        var (keys, values) = JsonSerializer.Deserialize<Lists>(ref reader, options);
        // Zip stops at the shorter list, so without this check 3 keys and 2 values would quietly
        // load as 2 entries.
        if (keys.Count != values.Count)
        {
            throw new JsonException($"there are {keys.Count} keys and {values.Count} values after deserialization. "
                + "Make sure that both key and value types are serializable.");
        }

        // Add throws on a repeated key, so such a text fails to load instead of letting one value
        // win.
        foreach (var (key, value) in keys.Zip(values))
            Add(key, value);
    }

    private readonly record struct Lists(
        [property: JsonPropertyName("keys"), JsonRequired] List<TKey> Keys,
        [property: JsonPropertyName("values"), JsonRequired] List<TValue> Values);
}

/// <summary>Lets one converter serve the dictionaries of all key and value types.</summary>
internal interface ISerializableDictionary
{
    void Write(Utf8JsonWriter writer, JsonSerializerOptions options);

    void Read(ref Utf8JsonReader reader, JsonSerializerOptions options);
}

/// <summary>Keeps the serialiser from treating a <see cref="SerializableDictionary{TKey, TValue}"/> like any other.</summary>
internal sealed class SerializableDictionaryConverter : JsonConverter<ISerializableDictionary>
{
    /// <summary>
    /// The inherited test accepts only the interface type itself, not the dictionaries that
    /// implement it.
    /// </summary>
    public override bool CanConvert(Type type) => type.IsAssignableTo(typeof(ISerializableDictionary));

    public override ISerializableDictionary? Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
    {
        var dictionary = (ISerializableDictionary?)Activator.CreateInstance(type);
        dictionary?.Read(ref reader, options);
        return dictionary;
    }

    public override void Write(Utf8JsonWriter writer, ISerializableDictionary value, JsonSerializerOptions options) =>
        value.Write(writer, options);
}
