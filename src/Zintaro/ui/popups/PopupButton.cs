/*
 * Translates a button's style into a look when it is constructed, and its icon value into a sprite
 * when SetLabel is called.
 */
using static Tavrin.Overlay.ButtonInfo;

namespace Tavrin;

/// <summary>A button of a message popup. Of several normal ones only the first is gold.</summary>
public sealed class PopupButton(ButtonStyle style, bool isFirstOfStyle) : IconButton(LookOf(style, isFirstOfStyle), "")
{
    public void SetLabel(string aLabel, ButtonIcon anIcon)
    {
        SetLabelText(aLabel);
        // None ends up as null, which switches the icon off below.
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

    /// <summary>
    /// Static because it runs for the base constructor's argument, before the instance can be used.
    /// </summary>
    private static ButtonLook LookOf(ButtonStyle style, bool isFirstOfStyle) => style switch
    {
        ButtonStyle.Warning => ButtonLook.Warning,
        ButtonStyle.Outline => ButtonLook.Outline,
        _ => isFirstOfStyle ? ButtonLook.Gold : ButtonLook.Violet,
    };
}
