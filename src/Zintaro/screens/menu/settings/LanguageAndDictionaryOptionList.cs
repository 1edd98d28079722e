/*
 * Fills a sliding list with a page for each supported language or dictionary, depending on the
 * type given to the constructor. Options go into theOptions and the page container in the same
 * order, so a page number is also an index into Options. Start moves to the entry in use.
 */
namespace Tavrin;

/// <summary>The six languages, or the six dictionaries, as pages. It starts on the one that is in use.</summary>
public sealed class LanguageAndDictionaryOptionList : SnapList
{
    private readonly List<LanguageAndDictOption> theOptions = [];

    public LanguageAndDictionaryOptionList(ListOption type)
    {
        Type = type;
        if (type == ListOption.Language)
        {
            foreach (var (_, language) in LocaManager.Shared.SupportedLanguages)
                AddOption().Set(language);
        }
        else
        {
            foreach (var (_, dict) in WordList.Shared.SupportedDictionaries)
                AddOption().Set(dict);
        }
    }

    public enum ListOption
    {
        Language,
        Dictionary,
    }

    public ListOption Type { get; }

    public Func<LanguageAndDictOption> OptionTemplate { get; } = () => new LanguageAndDictOption();

    public SceneObject TargetContainer => Pages;

    public IReadOnlyList<LanguageAndDictOption> Options => theOptions;

    public LanguageAndDictOption CurrentOption => theOptions[CurrentPage];

    public void CenterToActiveOption()
    {
        var key = Type == ListOption.Language ? LocaManager.Shared.ActiveLanguageKey : WordList.Shared.PreferredDictionaryKey;
        // FindIndex gives -1 when no option has the key, and Max turns that into the first page.
        var page = Math.Max(0, theOptions.FindIndex(option => option.Key == key));
        if (page != CurrentPage)
            GoToPage(page, animated: false);
    }

    public static void OnScrollChange(int index)
    {
        UISounds.Play("tick");
        Vibration.Short(always: true);
    }

    protected override void Start()
    {
        CenterToActiveOption();
        // Subscribed after the centring, so that the jump to the starting page makes no tick or
        // vibration.
        PageChanged += OnScrollChange;
    }

    private LanguageAndDictOption AddOption()
    {
        theOptions.Add(TargetContainer.Add(OptionTemplate()));
        return theOptions[^1];
    }
}
