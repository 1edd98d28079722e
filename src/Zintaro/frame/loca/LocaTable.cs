using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Tavrin;

/// <summary>The texts of one language, by key.</summary>
public sealed partial class LocaTable
{
    private readonly Dictionary<string, string> theTexts = [];

    /// <summary>Reads a JSON object of texts. The path only names it in the log.</summary>
    public LocaTable(string json, string path)
    {
        // Unlike a node tree, a document keeps both members of a repeated key.
        using var document = JsonDocument.Parse(json);
        foreach (var member in document.RootElement.EnumerateObject())
        {
            if (!theTexts.TryAdd(member.Name, member.Value.ToString().Replace(@"\n", "\n")))
                Log.Error($"[LocaManager] Duplicate loca key found! Please verify '{path}' and check for: {member.Name}");
        }
    }

    public static LocaTable Empty { get; } = new("{}", "");

    public IReadOnlyDictionary<string, string> Texts => theTexts;

    public static LocaTable Load(string languageKey)
    {
        var path = "Data/Loca/" + languageKey;
        if (Assets.ReadText(path + ".json") is not { } json)
        {
            Log.Error($"[LocaManager] Unable to load translations for '{languageKey}'");
            return Empty;
        }

        var table = new LocaTable(json, path);
        Log.Info($"[LocaManager] Translations for '{languageKey}' ready, containing {table.Texts.Count} entries");
        return table;
    }

    /// <summary>Fills all places in one pass, so that nothing in an argument is taken for a place.</summary>
    public string Format(string key, params string?[] args)
    {
        if (!theTexts.TryGetValue(key, out var text))
        {
            Log.Warning($"[LocaManager] Missing translation for '{key}'");
            return key;
        }

        return Place().Replace(text, place =>
            int.TryParse(place.Groups[1].ValueSpan, CultureInfo.InvariantCulture, out var index) && index < args.Length
                ? args[index] ?? ""
                : place.Value);
    }

    [GeneratedRegex(@"\{(0|[1-9][0-9]*)\}")]
    private static partial Regex Place();
}
