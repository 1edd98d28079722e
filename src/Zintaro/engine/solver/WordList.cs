using System.Globalization;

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
    public Task<byte[]> LoadDictionary(DictionaryId dictionaryId) =>
        ReadDictionary<byte[]>(dictionaryId, static lines => lines.ToArray(), []);

    /// <summary>Hands a language's word list to read on a worker, as it lies among the program's resources.</summary>
    /// <remarks>
    /// Not an async method: on a first turn, its machinery would be compiled while the player waits. Not copied either: a
    /// first turn would wait while the system hands out fresh room for the copy page by page.
    /// </remarks>
    internal Task<T> ReadDictionary<T>(DictionaryId dictionaryId, Func<ReadOnlySpan<byte>, T> read, T missing)
        where T : class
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
                return missing;
            }

            var lines = Lines(stream);

            // Counted as pieces between line feeds, an empty last one included. Written without the user's culture, which a
            // process that has shown no number yet would have to look up first.
            var count = (lines.Count((byte)'\n') + 1).ToString(CultureInfo.InvariantCulture);
            Log.Info($"[WordList] LoadDictionary: '{key}' is loaded({count})");
            return read(lines);
        });
    }

    /// <summary>What is left of a stream to read, good while the stream is open.</summary>
    /// <remarks>
    /// A resource lies in memory that stays where it is while the program runs, and is read there. A mapped view has no
    /// pointer to hand out, so it is copied like any other stream. It is asked rather than known by its type: naming that
    /// type would load its library on a first turn, while the player waits.
    /// </remarks>
    public static ReadOnlySpan<byte> Lines(Stream stream)
    {
        if (stream is UnmanagedMemoryStream memory)
        {
            try
            {
                return InPlace(memory);
            }
            catch (NotSupportedException)
            {
            }
        }

        return ReadAll(stream);
    }

    private static unsafe ReadOnlySpan<byte> InPlace(UnmanagedMemoryStream stream) =>
        new(stream.PositionPointer, checked((int)(stream.Length - stream.Position)));

    private static byte[] ReadAll(Stream stream)
    {
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }

    private (string Key, DictionaryId Id) Find(Func<(string Key, DictionaryId Id), bool> isMatch) =>
        SupportedDictionaries.FirstOrDefault(isMatch, SupportedDictionaries[0]);
}
