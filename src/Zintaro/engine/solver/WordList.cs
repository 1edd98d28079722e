namespace Tavrin;

/// <summary>The dictionary languages: their keys, their names and their words.</summary>
public sealed class WordList
{
    private WordList()
    {
    }

    public static WordList Shared { get; } = new();

    public IReadOnlyList<(string Key, DictionaryId Id)> SupportedDictionaries { get; } =
    [
        ("en", DictionaryId.English),
        ("nl", DictionaryId.Dutch),
        ("fr", DictionaryId.French),
        ("de", DictionaryId.German),
        ("it", DictionaryId.Italian),
        ("es", DictionaryId.Spanish),
    ];

    /// <summary>The language for new games: the one chosen in the settings, else that of the interface.</summary>
    public string PreferredDictionaryKey =>
        LocalStorage.Load(LocaManager.Shared.ActiveLanguageKey, LocalStorage.Keys.PreferredDictionary);

    public DictionaryId PreferredDictionary => KeyToEnum(PreferredDictionaryKey);

    public DictionaryId KeyToEnum(string? key) => Find(pair => pair.Key == key).Id;

    public string EnumToKey(DictionaryId dict) => Find(pair => pair.Id == dict).Key;

    public string GetDictionaryName(DictionaryId dictionaryId) => dictionaryId switch
    {
        DictionaryId.Dutch => "Nederlands",
        DictionaryId.French => "Français",
        DictionaryId.German => "Deutsch",
        DictionaryId.Italian => "Italiano",
        DictionaryId.Spanish => "Español",
        _ => "English",
    };

    /// <summary>A language's word list in UTF-8, one entry a line, read anew on every call.</summary>
    /// <remarks>Not an async method: on a first turn, its machinery would be compiled while the player waits.</remarks>
    public Task<byte[]> LoadDictionary(DictionaryId dictionaryId)
    {
        // Named by its key: the enum's own name is looked up by reflection, which costs a first turn a millisecond or two.
        var key = EnumToKey(dictionaryId);
        var path = $"WordList/{key}.txt";
        return Task.Run(() =>
        {
            using var stream = Assets.Open(path);
            if (stream is null)
            {
                Log.Warning($"[WordList] LoadDictionary: '{key}' not loaded");
                return [];
            }

            var lines = new byte[stream.Length];
            stream.ReadExactly(lines);

            // Counted as pieces between line feeds, an empty last one included.
            Log.Info($"[WordList] LoadDictionary: '{key}' is loaded({lines.AsSpan().Count((byte)'\n') + 1})");
            return lines;
        });
    }

    private (string Key, DictionaryId Id) Find(Func<(string Key, DictionaryId Id), bool> isMatch) =>
        SupportedDictionaries.FirstOrDefault(isMatch, SupportedDictionaries[0]);
}
