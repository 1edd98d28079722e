namespace Tavrin;

/// <summary>An illustration, a title and a text, which the player can't wave away. More can be added to its content.</summary>
public class NoticePopup : WindowPopup
{
    public NoticePopup(Sprite illustration, string titleKey, string bodyKey, params string[] bodyArguments)
    {
        Dismissible = false;
        Content = Container.Add(new Column
        {
            Gap = Theme.Gap,
            Children =
            [
                Illustration = new Image(illustration) { Height = 390 },
                new Heading(titleKey.Localized()) { Color = Theme.Ink },
                Body = new Paragraph(bodyKey.Localized(bodyArguments)) { Color = Theme.Ink },
            ],
        });
    }

    protected Column Content { get; }

    protected Image Illustration { get; }

    protected Label Body { get; }

    /// <summary>Adds the gold button, which Enter presses too.</summary>
    protected IconButton AddMainButton(string labelKey, Action? onClick = null, Sprite? icon = null)
    {
        var button = new IconButton(ButtonLook.Gold, labelKey.Localized(), icon, onClick) { Margin = (0, Theme.Lip) };
        DefaultButton = Content.Add(button);
        return button;
    }
}
