/*
 * Builds a sign-in button from the provider's name and icon, which ProviderLook supplies.
 */
namespace Tavrin;

/// <summary>A button with a provider's badge at its left end.</summary>
public sealed class ProviderButton : IconButton
{
    private const float BadgeSize = 76;

    public ProviderButton(string provider, Action? onClick = null) : base(ButtonLook.Glass, "", null, onClick)
    {
        var look = ProviderLook.Of(provider);
        (Height, Padding) = (116, (BadgeSize + 40, 0));
        // The badge ends at 24 + 76 = 100, and the side padding of 76 + 40 = 116 keeps the label
        // 16 clear of it.
        Add(new Image(look.Icon) { Square = BadgeSize, Floating = true, Anchor = Anchor.Left, Margin = (24, 0) });
        SetLabelText("button_continue_with".Localized(look.Name));
    }
}
