/*
 * Turns valid JSON into odd or damaged JSON for tests. Apply picks a random node, puts a marker
 * string in its place and swaps the marker in the serialised text. Working on text lets it insert
 * what a JsonNode would not write, such as duplicate keys.
 */
namespace Zintaro.Server.Tests;

/// <summary>Spoils JSON that was good.</summary>
internal static class Mutations
{
    private static readonly string[] theOddValues =
    [
        "null", "true", "0", "-1", "1.5", "1e999", "2147483647", "99999999999999999999", "\"\"", "\"\\u0000\"", "\"\\ud800\"",
        "\"../..\"", "\"' OR 1=1 --\"", "\"a@b..c\"", "[]", "[null]", "[[],{}]", "{}", "{\"a\":1,\"a\":2}",
        $"\"{new string('x', 3000)}\"",
    ];

    /// <summary>One value becomes an odd one, or a text loses its end.</summary>
    public static string Apply(JsonNode json, Random random)
    {
        // The root and JSON nulls are not candidates, so the document needs at least one other
        // value or the pick below throws.
        var nodes = Descendants(json).ToArray();
        var victim = nodes[random.Next(nodes.Length)];
        var replacement = victim is JsonValue value && value.TryGetValue(out string? text) && random.Next(3) == 0
            ? JsonValue.Create(text[..random.Next(text.Length + 1)]).ToJsonString()
            : theOddValues[random.Next(theOddValues.Length)];
        // This changes the caller's tree, so each call needs a fresh one.
        victim.ReplaceWith("VICTIM");
        return json.ToJsonString().Replace("\"VICTIM\"", replacement);
    }

    private static IEnumerable<JsonNode> Descendants(JsonNode json) =>
        (json is JsonObject members ? members.Select(member => member.Value) : json as JsonArray ?? Enumerable.Empty<JsonNode?>())
        .OfType<JsonNode>()
        .SelectMany(child => Descendants(child).Prepend(child));
}
