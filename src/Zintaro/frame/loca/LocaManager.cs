namespace Tavrin;

/// <summary>The language of the interface, and its texts. Main thread only.</summary>
public sealed class LocaManager
{
    private int theActiveLanguageIndex;
    private LocaTable theStrings = LocaTable.Empty;

    public static LocaManager Shared { get; } = new();

    public IReadOnlyList<(string Key, SystemLanguage Language)> SupportedLanguages { get; } =
    [
        ("en", SystemLanguage.English),
        ("nl", SystemLanguage.Dutch),
        ("fr", SystemLanguage.French),
        ("de", SystemLanguage.German),
        ("it", SystemLanguage.Italian),
        ("es", SystemLanguage.Spanish),
    ];

    public SystemLanguage ActiveLanguage => SupportedLanguages[theActiveLanguageIndex].Language;

    public string ActiveLanguageKey => SupportedLanguages[theActiveLanguageIndex].Key;

    public string ActiveLanguageName => GetLanguageName(ActiveLanguage);

    /// <summary>What a language calls itself.</summary>
    public static string GetLanguageName(SystemLanguage language) => language switch
    {
        SystemLanguage.Danish => "Dansk",
        SystemLanguage.Dutch => "Nederlands",
        SystemLanguage.Finnish => "Suomi",
        SystemLanguage.French => "Français",
        SystemLanguage.German => "Deutsch",
        SystemLanguage.Italian => "Italiano",
        SystemLanguage.Japanese => "日本語",
        SystemLanguage.Korean => "한국어",
        SystemLanguage.Norwegian => "Norsk",
        SystemLanguage.Portuguese => "Português",
        SystemLanguage.Spanish => "Español",
        SystemLanguage.Turkish => "Türk",
        SystemLanguage.ChineseSimplified => "中文",
        _ => "English",
    };

    /// <summary>Turns icon markers such as "[iconCoin]" into a label's markup.</summary>
    public static string HandleInserts(string text) => text
        .Replace("[iconCoin]", "<sprite=0 tint=0>")
        .Replace("[iconHint]", "<sprite=1 tint=0>")
        .Replace("[iconLexiscope]", "<sprite=2 tint=0>")
        .Replace("[iconUndo]", "<sprite=3 tint=0>");

    /// <summary>The key of a language; "en" for one that is not supported.</summary>
    public string EnumToKey(SystemLanguage language) =>
        SupportedLanguages.FirstOrDefault(entry => entry.Language == language, SupportedLanguages[0]).Key;

    /// <summary>The language of a key; English for one that is not supported.</summary>
    public SystemLanguage KeyToEnum(string? key) =>
        SupportedLanguages.FirstOrDefault(entry => entry.Key == key, SupportedLanguages[0]).Language;

    /// <summary>Loads the language chosen last, or else the device's.</summary>
    public void Initialize() =>
        SetLanguage(KeyToEnum(LocalStorage.Load(EnumToKey(Device.SystemLanguage), LocalStorage.Keys.ActiveLanguage)));

    public void SetLanguage(string key)
    {
        if (SupportedLanguages.Any(entry => entry.Key == key))
            SetLanguage(KeyToEnum(key));
    }

    /// <summary>Texts that are already on screen stay as they are.</summary>
    public void SetLanguage(SystemLanguage language)
    {
        foreach (var (index, entry) in SupportedLanguages.Index())
        {
            if (entry.Language == language)
                theActiveLanguageIndex = index;
        }

        theStrings = LocaTable.Load(ActiveLanguageKey);
        LocalStorage.Save(ActiveLanguageKey, LocalStorage.Keys.ActiveLanguage);
        if (!LocalStorage.Contains(LocalStorage.Keys.PreferredDictionary))
            LocalStorage.Save(ActiveLanguageKey, LocalStorage.Keys.PreferredDictionary);
    }

    /// <summary>The text with its places filled, or the key when there is none. Arguments may hold markup and icons.</summary>
    public string Get(string key, params string?[]? args) => HandleInserts(theStrings.Format(key, args ?? []));
}
