using System.Collections;
using System.Globalization;

namespace Tavrin;

public static partial class Extensions
{
    /// <summary>A cloud document as JSON, added to the root if there is one. Fields of unknown types are left out.</summary>
    public static JsonObject ToJsonObject(this IEnumerable<KeyValuePair<string, object?>> map, JsonObject? root = null)
    {
        root ??= [];
        foreach (var (key, value) in map)
        {
            var node = value is IList list ? new JsonArray([.. list.Cast<object?>().Select(ItemToJson)]) : ItemToJson(value);
            if (node is not null || value is null)
                root[key] = node;
        }

        return root;
    }

    /// <summary>One plain value of a document. A timestamp becomes its UTC ticks, as text since a double rounds them.</summary>
    public static JsonNode? ToJson(object value)
    {
        switch (value)
        {
            case string text:
                return text;
            case short or int or long:
                // Parsed, so that it reads back as whichever type of number is asked for.
                return JsonNode.Parse(FormattableString.Invariant($"{value}"));
            case bool flag:
                return flag;
            case DateTimeOffset timestamp:
                return timestamp.UtcTicks.ToString(CultureInfo.InvariantCulture);
            default:
                Log.Error("[Convert] Unhandled input found: " + value.GetType().Name);
                return null;
        }
    }

    private static JsonNode? ItemToJson(object? item) => item switch
    {
        null => null,
        IEnumerable<KeyValuePair<string, object?>> map => map.ToJsonObject(),
        _ => ToJson(item),
    };
}
