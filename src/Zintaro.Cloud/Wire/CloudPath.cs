using System.Globalization;
using System.Text;

namespace Zintaro.Cloud;

/// <summary>Puts outside values into tree paths, picture paths and function addresses.</summary>
public static class CloudPath
{
    /// <summary>Fills a template such as "Search/{0}" so that each value stays one segment.</summary>
    public static string Format(string template, params object?[] values) =>
        string.Format(CultureInfo.InvariantCulture, template,
            [.. values.Select(value => Escape(Convert.ToString(value, CultureInfo.InvariantCulture)))]);

    /// <summary>Keeps ASCII letters, digits, "-" and "_", and writes every other byte as "~" and two hex digits.</summary>
    public static string Escape(string? value)
    {
        if (string.IsNullOrEmpty(value))
            return "~";

        // Percent signs would not do: HTTP stacks and proxies decode "%2E%2E" and then resolve it.
        var text = new StringBuilder();
        foreach (var unit in Encoding.UTF8.GetBytes(value))
        {
            if (IsPlain((char)unit))
                text.Append((char)unit);
            else
                text.Append(CultureInfo.InvariantCulture, $"~{unit:x2}");
        }

        return text.ToString();
    }

    public static bool IsSegment(string text) => text.Length > 0 && text.All(letter => IsPlain(letter) || letter == '~');

    private static bool IsPlain(char letter) => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '_';
}
