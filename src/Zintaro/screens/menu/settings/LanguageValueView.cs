namespace Tavrin;

/// <summary>The chosen language at the end of a line of the settings, as its flag and its key.</summary>
public sealed class LanguageValueView : Row
{
    private readonly Image theFlag;

    public LanguageValueView()
    {
        Gap = 16;
        Add(
            theFlag = new Image { Square = 68 },
            Label = new Label { MinWidth = 68, Wrap = false, Weight = FontWeight.Black },
            SettingsRow.Mark(Icons.ChevronRight));
    }

    public Label Label { get; }

    public void Show(string key) => (theFlag.Sprite, Label.Text) = (Flags.For(key), key.ToUpperInvariant());
}
