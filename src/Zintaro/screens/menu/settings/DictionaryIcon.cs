/*
 * Shows a dictionary in a row of one or two labels that the caller supplies, and Set fills those
 * that exist.
 */
namespace Tavrin;

/// <summary>Names a dictionary by its key, by its language, or both.</summary>
public sealed class DictionaryIcon : Row
{
    public DictionaryIcon(Label? labelAbbreviation, Label? label = null)
    {
        (LabelAbbreviation, Label, Gap) = (labelAbbreviation, label, 16);
        // OfType drops a null label, so it leaves no empty place.
        Add(new[] { labelAbbreviation, label }.OfType<Label>());
    }

    public Label? LabelAbbreviation { get; }

    public Label? Label { get; }

    public void Set(DictionaryId aDictionaryId)
    {
        LabelAbbreviation?.Text = WordList.Shared.EnumToKey(aDictionaryId).ToUpperInvariant();
        Label?.Text = WordList.Shared.GetDictionaryName(aDictionaryId);
    }
}
