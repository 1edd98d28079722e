/*
 * Builds a fixed column of icon, title, scrolling text and button area in its constructor, and
 * Init then fills it for one message. Overlay.ShowMessage calls Init before it opens the popup.
 * Each button's click is passed to the callback of its ButtonInfo.
 */
namespace Tavrin;

/// <summary>A popup of an icon, a title, a text and buttons. Title and text are rich.</summary>
public class MessagePopup : WindowPopup
{
    /// <summary>
    /// In the order of the enum's members from Alert on, because Init uses the distance from Alert
    /// as the index.
    /// </summary>
    private static readonly Sprite[] WindowIconList = [Icons.Alert, Icons.Success, Icons.Resign];

    public MessagePopup()
    {
        (Name, CloseOnAnyButton) = (Popups.Message, true);
        Container.Add(new Column
        {
            Gap = Theme.Gap,
            Children =
            [
                WindowIcon = new Image { Square = 176, Anchor = Anchor.Top },
                Title = new Heading { Rich = true, MaxLines = 3, Color = Theme.Ink, Margin = (56, 0) },
                new ScrollList { Grow = 1, ThumbColor = Theme.Lilac, Body = Body = new Paragraph { Color = Theme.Ink } },
                ButtonContainer = new Column { Gap = 28, Margin = new Insets(Top: Theme.Gap) },
            ],
        });
    }

    /// <summary>Its sprite is the custom icon.</summary>
    public Image WindowIcon { get; }

    public Label Title { get; }

    public Label Body { get; }

    public SceneObject ButtonContainer { get; }

    /// <summary>
    /// Buttons are added to those already there, so it is meant for one call per popup.
    /// </summary>
    public void Init(
        string aTitle,
        string aBody,
        Overlay.WindowIcon aWindowIcon,
        IReadOnlyList<Overlay.ButtonInfo> aButtonList,
        bool aHasCloseButton)
    {
        WindowIcon.Active = aWindowIcon != Overlay.WindowIcon.None;
        // Resign, for example, is two after Alert and takes index 2. Custom lies before Alert, so
        // the sprite is left for the caller to set.
        if (aWindowIcon >= Overlay.WindowIcon.Alert)
            WindowIcon.Sprite = WindowIconList[aWindowIcon - Overlay.WindowIcon.Alert];
        (Title.Text, Body.Text) = (aTitle, aBody);
        Dismissible = aHasCloseButton;
        CloseOnClickAnywhere = CloseOnClickContainer = false;

        foreach (var info in aButtonList)
        {
            // For Normal, Normal, Outline this gives true, false, true. Records compare by value,
            // so buttons equal in all their properties count as the same one.
            var isFirstOfStyle = info == aButtonList.First(other => other.Style == info.Style);
            var button = ButtonContainer.Add(new PopupButton(info.Style, isFirstOfStyle));
            button.SetLabel(info.Label, info.Icon);
            button.Clicked += () => OnButtonPressed(info);
            AddButton(button);

            // Enter answers a popup only where there is nothing to decide.
            if (aButtonList.Count == 1)
                DefaultButton = button;
        }
    }

    public static void OnButtonPressed(Overlay.ButtonInfo info) => info.Callback?.Invoke();
}
