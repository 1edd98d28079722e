/*
 * Builds the popup's window and its pictures. The constructor lays out a frame whose close button
 * is inactive and whose picture row is scaled to zero. Initialize then calls ShowPictures and
 * fills CoinContainer through the two templates, and the later animations reveal the picture row
 * and the button.
 */
namespace Tavrin;

public sealed partial class ItemReceivedPopup
{
    /// <summary>
    /// Each call makes a new row, so no two changes share one.
    /// </summary>
    private static readonly Func<ItemReceivedConsumableAddition> ConsumableAdditionTemplate = () => new();
    private static readonly Func<ItemReceivedNonConsumableAddition> NonConsumableAdditionTemplate = () => new();

    public ItemReceivedPopup() : base(width: 820)
    {
        (Name, Dismissible) = (Popups.ItemReceived, false);
        // Made ahead of the column because the list of children below already takes it.
        CloseButton = new IconButton(ButtonLook.Gold, "button_great".Localized(), null, OnCloseTap) { Active = false };
        Container.Add(new Column
        {
            Gap = 36,
            Children =
            [
                Title = new Heading("popup_item_received_title".Localized()) { Color = Theme.Ink },
                Image = new Row { Gap = -70, Anchor = Anchor.Center, Scale = Vector2.Zero },
                Body = new Paragraph("popup_item_received_body".Localized()) { Color = Theme.Ink },
                ProductDescription = new Label { Color = Theme.Ink },
                CoinContainer = new Column { Gap = 16 },

                // The button's room is kept free, so that the window doesn't jump when it comes.
                new SceneObject
                {
                    Height = Theme.ButtonHeight,
                    Margin = new Insets(Top: 12),
                    Children = [CloseButton],
                },
            ],
        });
    }

    public Label Title { get; }

    public Label Body { get; }

    public SceneObject Image { get; }

    public Label ProductDescription { get; }

    public SceneObject CoinContainer { get; }

    /// <summary>Takes the place of the window's cross.</summary>
    public new IconButton CloseButton { get; }

    private void ShowPictures(IReadOnlyList<string> itemIds)
    {
        foreach (var itemId in itemIds)
        {
            // The head that models an item takes only the middle of its picture.
            var size = itemIds.Count == 1 ? 440 : 280;
            // A single avatar item gets size 440 with margins of -22 and -70.4, one among several
            // gets 280 with -14 and -44.8; any other item stays at 260.
            Image.Add(AvatarItemArt.For(itemId) is null
                ? new ItemPicture(itemId, 260)
                : new ItemPicture(itemId, size) { Margin = new Insets(Top: -0.05f * size, Bottom: -0.16f * size) });
        }
    }
}
