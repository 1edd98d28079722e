namespace Tavrin;

/// <summary>One line of the settings: an icon, a title, and at its end what it is set to or where it leads.</summary>
public sealed class SettingsRow : Button
{
    public SettingsRow(Sprite icon, string titleKey, SceneObject? end, Action? onClick = null) : base(onClick)
    {
        (Height, Radius, Color, Padding) = (140, Theme.CardRadius, Theme.Card, (36, 0));
        var line = Add(new Row
        {
            Gap = 28,
            Children =
            [
                new Image(icon) { Square = 64 },
                Title = new Label(titleKey.Localized())
                {
                    Grow = 1,
                    Rich = true,
                    Align = Align.Start,
                    MinFontSize = Theme.TinySize,
                    MaxLines = 2,
                    LineHeight = 1.1f,
                },
            ],
        });

        if (end is not null)
            line.Add(end);
    }

    /// <summary>A click anywhere on the line flips its switch.</summary>
    public SettingsRow(Sprite icon, string titleKey, Switch toggle) : this(icon, titleKey, toggle, toggle.Click) =>
        (Silent, CooldownInSec) = (true, 0);

    public Label Title { get; }

    public static Image Mark(Sprite icon) => new(icon) { Square = 52, Color = Theme.Muted };
}
