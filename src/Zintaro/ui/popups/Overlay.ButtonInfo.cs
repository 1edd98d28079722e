/*
 * Describes the icon and the buttons of a message popup as plain data, which MessagePopup and
 * PopupButton turn into sprites and looks.
 */
namespace Tavrin;

public static partial class Overlay
{
    /// <summary>
    /// The order matters: MessagePopup treats Alert and what follows as indexes into its sprite
    /// list.
    /// </summary>
    public enum WindowIcon
    {
        None,
        Custom,
        Alert,
        Success,
        Resign,
    }

    /// <summary>One button of a message popup. The label is localised already.</summary>
    public sealed record ButtonInfo(string Label, ButtonInfo.ButtonIcon Icon, ButtonInfo.ButtonStyle Style, Action? Callback)
    {
        /// <summary>
        /// A null callback is allowed; pressing the button then calls nothing.
        /// </summary>
        public ButtonInfo(string label, Action? callback = null) : this(label, ButtonIcon.None, ButtonStyle.Normal, callback)
        {
        }

        public enum ButtonIcon
        {
            None,
            OK,
            Cancel,
            Camera,
            Gallery,
        }

        public enum ButtonStyle
        {
            Normal,
            Warning,
            Outline,
        }

        /// <summary>
        /// The initialiser runs after the constructor and so replaces its Normal style.
        /// </summary>
        public static ButtonInfo Outline(string label, Action? callback = null) =>
            new(label, callback) { Style = ButtonStyle.Outline };

        public static ButtonInfo Warning(string label, Action? callback = null) =>
            new(label, callback) { Style = ButtonStyle.Warning };
    }
}
