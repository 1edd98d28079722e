namespace Tavrin;

/// <summary>How a way to sign in appears on screen.</summary>
public sealed record ProviderLook(string Name, Sprite Icon)
{
    public static ProviderLook Of(string provider) => provider switch
    {
        Auth.Provider.Email => new("E-mail", Icons.Mail),
        Auth.Provider.Facebook => new("Facebook", Icons.ProviderF),
        Auth.Provider.Google => new("Google", Icons.ProviderG),
        Auth.Provider.Apple => new("Apple", Icons.ProviderA),
        _ => throw new ArgumentException($"'{provider}' is no way to sign in.", nameof(provider)),
    };
}

/// <summary>A button with a provider's badge at its left end.</summary>
public sealed class ProviderButton : IconButton
{
    private const float BadgeSize = 76;

    public ProviderButton(string provider, Action? onClick = null) : base(ButtonLook.Glass, "", null, onClick)
    {
        var look = ProviderLook.Of(provider);
        (Height, Padding) = (116, (BadgeSize + 40, 0));
        Add(new Image(look.Icon) { Square = BadgeSize, Floating = true, Anchor = Anchor.Left, Margin = (24, 0) });
        SetLabelText("button_continue_with".Localized(look.Name));
    }
}
