using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tavrin;

/// <summary>Shorthands that the whole game uses.</summary>
public static partial class Extensions
{
    /// <summary>The text of this key. Pass what a player wrote through <see cref="RichText.Escape"/> first.</summary>
    public static string Localized(this string key, params string?[] args) => LocaManager.Shared.Get(key, args);

    /// <summary>A number as the screens write it, in every language alike.</summary>
    public static string ToText(this long number) => number.ToString(CultureInfo.InvariantCulture);

    public static string ToText(this int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>At most so many UTF-16 units of the text, and never half a character.</summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? Truncate(this string? text, int maxLength)
    {
        if (text is null || text.Length <= maxLength)
            return text;

        var splitsPair = maxLength > 0 && char.IsSurrogatePair(text, maxLength - 1);
        return text[..(splitsPair ? maxLength - 1 : maxLength)];
    }

    /// <summary>The parameters of the address, still escaped. Of a repeated key the first value counts.</summary>
    public static IReadOnlyDictionary<string, string> ParseQueryString(this Uri address)
    {
        var parameters = new Dictionary<string, string>();
        foreach (Match match in ParseQueryRegex().Matches(address.PathAndQuery))
            parameters.TryAdd(match.Groups[1].Value, match.Groups[2].Value);
        return parameters;
    }

    public static long ToUnixTimeInSecs(this DateTime time) => new DateTimeOffset(time.ToUniversalTime()).ToUnixTimeSeconds();

    public static long ToUnixTimeInMs(this DateTime time) => new DateTimeOffset(time.ToUniversalTime()).ToUnixTimeMilliseconds();

    /// <summary>The same colour with an alpha from 0 to 1.</summary>
    public static SKColor SetAlpha(this SKColor color, float alpha) =>
        color.WithAlpha((byte)MathF.Round(Math.Clamp(alpha, 0, 1) * byte.MaxValue));

    /// <summary>The member with this number, or the default when there is none.</summary>
    public static T ToEnum<T>(this int number) where T : struct, Enum =>
        Enum.ToObject(typeof(T), number) is T value && Enum.IsDefined(value) ? value : default;

    /// <summary>The member with exactly this name, or the default when there is none.</summary>
    public static T ToEnum<T>(this string? name) where T : struct, Enum =>
        name is not null && Enum.IsDefined(typeof(T), name) ? Enum.Parse<T>(name) : default;

    public static void Shuffle<T>(this IList<T> list)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            var other = Random.Shared.Next(last + 1);
            (list[other], list[last]) = (list[last], list[other]);
        }
    }

    public static bool IsEmpty<T>(this IReadOnlyCollection<T> list) => list.Count == 0;

    public static Dictionary<TKey, TValue> ShallowCopy<TKey, TValue>(this Dictionary<TKey, TValue> dictionary)
        where TKey : notnull => new(dictionary, dictionary.Comparer);

    [GeneratedRegex(@"[?&](\w[\w.]*)=([^?&]+)")]
    private static partial Regex ParseQueryRegex();
}
