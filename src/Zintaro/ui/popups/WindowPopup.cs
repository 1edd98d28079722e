namespace Tavrin;

/// <summary>The look that all popups share: a white window over the blurred glass, with a cross in its corner.</summary>
public class WindowPopup : Popup
{
    public const float WindowPadding = 60;

    public WindowPopup(float width = 920)
    {
        AddComponent(new BasePopup(this));
        (Container.Width, Container.Margin, Container.Padding) = (width, (0, Theme.Margin), WindowPadding);
        (Container.Color, Container.Radius) = (Theme.White, Theme.PopupRadius);
        CloseButton = Container.Add(new RoundButton("Close", Icons.Close, () => Hide(), ButtonLook.InkLink, size: 96)
        {
            Floating = true,
            Anchor = Anchor.TopRight,
            Margin = 28,
            Order = 1,
        });
    }

    public RoundButton CloseButton { get; }

    /// <summary>Whether the cross, Escape and a click beside the window close it.</summary>
    public bool Dismissible
    {
        set => CloseButton.Active = CloseOnBack = CloseOnClickOverlay = value;
    }
}
