using static Tavrin.Overlay.ButtonInfo;

namespace Tavrin;

/// <summary>A button of a message popup.</summary>
public sealed class PopupButton(ButtonStyle style) : IconButton(LookOf(style), "")
{
    public void SetLabel(string aLabel, ButtonIcon anIcon)
    {
        SetLabelText(aLabel);
        Icon.Sprite = anIcon switch
        {
            ButtonIcon.OK => Icons.Check,
            ButtonIcon.Cancel => Icons.Cancel,
            ButtonIcon.Camera => Icons.Camera,
            ButtonIcon.Gallery => Icons.Gallery,
            _ => null,
        };
        Icon.Active = Icon.Sprite is not null;
    }

    private static ButtonLook LookOf(ButtonStyle style) => style switch
    {
        ButtonStyle.Warning => ButtonLook.Warning,
        ButtonStyle.Outline => ButtonLook.Outline,
        _ => ButtonLook.Gold,
    };
}
