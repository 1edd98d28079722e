/*
 * Shows a language or a dictionary as a flag over a name. The two Set overloads get the key and
 * name from different managers and share Show, which picks the flag by the key.
 */
namespace Tavrin;

/// <summary>One page of a picker: a language's flag over its own name.</summary>
public sealed class LanguageAndDictOption : Column
{
    private readonly Image theFlag;

    public LanguageAndDictOption()
    {
        Gap = Theme.Gap;
        Add(theFlag = new Image { Square = 220 }, Label = new Heading { Color = Theme.Violet });
    }

    public Label Label { get; }

    public string Key { get; private set; } = "";

    /// <summary>
    /// Written only by the overload for languages; on a dictionary's page it keeps its default.
    /// </summary>
    public SystemLanguage Language { get; private set; }

    public DictionaryId Dict { get; private set; }

    public void Set(SystemLanguage language)
    {
        Language = language;
        Show(LocaManager.Shared.EnumToKey(language), LocaManager.GetLanguageName(language));
    }

    public void Set(DictionaryId dict)
    {
        Dict = dict;
        Show(WordList.Shared.EnumToKey(dict), WordList.Shared.GetDictionaryName(dict));
    }

    private void Show(string key, string name) => (Key, theFlag.Sprite, Label.Text) = (key, Flags.For(key), name);
}
