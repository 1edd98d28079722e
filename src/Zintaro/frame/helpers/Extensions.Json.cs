using System.Globalization;

namespace Tavrin;

// Documents come from other devices, so these readers forgive: what is missing or of another kind reads as empty, 0 or false.
public static partial class Extensions
{
    /// <summary>A text as it is, or a number or boolean as JSON writes it.</summary>
    public static string AsText(this JsonNode? node) => (node as JsonValue)?.ToString() ?? "";

    public static int AsInt(this JsonNode? node) => int.TryParse(node.AsText(), CultureInfo.InvariantCulture, out var n) ? n : 0;

    public static long AsLong(this JsonNode? node) =>
        long.TryParse(node.AsText(), CultureInfo.InvariantCulture, out var n) ? n : 0;

    public static bool AsBool(this JsonNode? node) => bool.TryParse(node.AsText(), out var flag) && flag;
}
