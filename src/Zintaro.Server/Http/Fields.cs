/*
 * Turns untrusted bytes into a JSON object, then lets handlers pull typed, bounded members out of
 * it. TryParse answers null for input it rejects and leaves the refusal to its caller, while the
 * accessors throw Refusal.Invalid with the name of the offending member. The last two methods go
 * the other way and build JSON for replies.
 */
using System.Text;
using System.Text.Json;

namespace Zintaro.Server;

/// <summary>Reads JSON from outside. Whatever is not of the expected type and size is refused.</summary>
internal static class Fields
{
    public const int MaxIdLength = 128;

    /// <summary>
    /// A repeated property name fails the parse, so no check can see one value and a handler
    /// another.
    /// </summary>
    private static readonly JsonDocumentOptions theStrict = new() { AllowDuplicateProperties = false, MaxDepth = 16 };

    public static JsonObject? TryParse(string text) => TryParse(Encoding.UTF8.GetBytes(text));

    public static JsonObject? TryParse(byte[] utf8)
    {
        try
        {
            // Texts are decoded lazily, so a broken one would otherwise fail in the middle of some handler.
            var reader = new Utf8JsonReader(utf8);
            while (reader.Read())
            {
                // Decoding throws InvalidOperationException on invalid UTF-8 or a lone surrogate
                // escape, which the catch below turns into null.
                if (reader.TokenType is JsonTokenType.String or JsonTokenType.PropertyName)
                    reader.GetString();
            }

            // Valid JSON that is not an object, such as [1], also gives null.
            return JsonNode.Parse(utf8, documentOptions: theStrict) as JsonObject;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    public static string Text(this JsonObject json, string name, int maxLength = MaxIdLength) =>
        json[name].AsText(name, maxLength);

    /// <summary>
    /// An absent member and a JSON null both give null; a wrong type or an overlong text is still
    /// refused.
    /// </summary>
    public static string? OptionalText(this JsonObject json, string name, int maxLength = MaxIdLength) =>
        json[name]?.AsText(name, maxLength);

    public static string AsText(this JsonNode? json, string what, int maxLength = MaxIdLength) =>
        json is JsonValue value && value.TryGetValue(out string? text) && text.Length <= maxLength
            ? text
            : throw Refusal.Invalid(what);

    /// <summary>
    /// The upper bound keeps the cast from overflowing: 2147483648 is refused, not wrapped.
    /// </summary>
    public static int Count(this JsonObject json, string name) => (int)json[name].AsNumber(name, 0, int.MaxValue);

    /// <summary>
    /// A fraction such as 1.5 or a quoted "5" is refused.
    /// </summary>
    public static long AsNumber(this JsonNode? json, string what, long min = 0, long max = long.MaxValue) =>
        json is JsonValue value && value.TryGetValue(out long number) && number >= min && number <= max
            ? number
            : throw Refusal.Invalid(what);

    public static JsonObject Object(this JsonObject json, string name) => json[name] as JsonObject ?? throw Refusal.Invalid(name);

    /// <summary>An object that has no members but the named ones.</summary>
    public static JsonObject AsShape(this JsonNode? json, string what, params string[] names) =>
        json is JsonObject members && members.All(member => names.Contains(member.Key)) ? members : throw Refusal.Invalid(what);

    /// <summary>
    /// Only the count is checked here; the elements still need their own checks.
    /// </summary>
    public static JsonArray List(this JsonObject json, string name, int maxCount) =>
        json[name] is JsonArray list && list.Count <= maxCount ? list : throw Refusal.Invalid(name);

    public static JsonArray ToJsonArray(this IEnumerable<JsonNode?> items) => [.. items];

    /// <summary>
    /// Keys must be distinct, and no value may already have a JSON parent, or building the object
    /// throws.
    /// </summary>
    public static JsonObject ToJsonObject<T>(this IEnumerable<T> items, Func<T, string> key, Func<T, JsonNode?> value) =>
        new(items.Select(item => KeyValuePair.Create(key(item), value(item))));
}
