namespace Tavrin;

/// <summary>The round flags that stand for the languages.</summary>
public static class Flags
{
    private static readonly Dictionary<string, Sprite> theFlags =
        new[] { "en", "nl", "fr", "de", "it", "es" }.ToDictionary(key => key, Load);

    /// <summary>The flag for a key such as "nl"; an unknown language counts as English, as it does everywhere.</summary>
    public static Sprite For(string languageKey) => theFlags.GetValueOrDefault(languageKey, theFlags["en"]);

    private static Sprite Load(string key) => new(() => Assets.Require($"Art/Flags/{key}.svg"));
}
