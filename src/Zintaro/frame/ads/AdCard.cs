/*
 * Lays out the ad as one column: a header with the label and the cross, a card with the picture
 * and texts, and the continue button. The cross and the button both call Hide, while a click on
 * the overlay is ignored. The title and body are shown as given, so the caller localizes them.
 */
namespace Tavrin;

/// <summary>An ad over the whole window, closed by its cross, its button or Escape.</summary>
public sealed class AdCard : Popup
{
    public AdCard(Sprite picture, string title, string body)
    {
        (Color, Transition, CloseOnClickOverlay) = (Theme.Ink, Transition.Fade, false);
        (Container.Anchor, Container.Width, Container.Padding) = (Anchor.Fill, World.DesignSize.X, Theme.Margin);

        var header = new SceneObject
        {
            Children =
            [
                new Caption("ad_label".Localized()) { Anchor = Anchor.Left, Margin = (Theme.Gap, 0) },
                CloseButton = new RoundButton("Close", Icons.Close, () => Hide()) { Anchor = Anchor.Right },
            ],
        };
        // This is the child that grows, taking the height that the header and the button leave.
        // The spacers above and below the picture and texts keep that group together.
        var card = new Column
        {
            Grow = 1,
            Color = Theme.Violet,
            Radius = Theme.PopupRadius,
            Lip = 2 * Theme.Lip,
            Padding = 64,
            Gap = Theme.Gap,
            Children =
            [
                new Image(Illustrations.Logo) { Height = 130, Margin = new Insets(Top: Theme.Gap) },
                new Spacer(),
                new Image(picture) { Height = 640 },
                new Heading(title) { FontSize = 76, Margin = new Insets(Top: Theme.Gap) },
                new Paragraph(body) { Color = Theme.White },
                new Spacer(),
            ],
        };
        // Assigned before the column below is built, because that column takes it as its last
        // child.
        DefaultButton = new IconButton(ButtonLook.Gold, "button_continue".Localized(), null, () => Hide());
        Container.Add(new Column { Gap = Theme.Margin, Children = [header, card, DefaultButton] });
    }

    public RoundButton CloseButton { get; }

    protected override SceneObject Animated => this;
}
