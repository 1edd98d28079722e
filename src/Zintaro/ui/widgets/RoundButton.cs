namespace Tavrin;

/// <summary>A disc with an icon. Having no text, it goes by its name.</summary>
public sealed class RoundButton : IconButton
{
    public RoundButton(
        string name, Sprite icon, Action? onClick = null, ButtonLook? look = null, float size = Theme.RoundButtonSize)
        : base(look ?? ButtonLook.Glass, "", icon, onClick)
    {
        (Name, Square, Padding) = (name, size, 0);
        Icon.Square = size * 0.58f;
    }
}
