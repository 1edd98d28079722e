namespace Tavrin;

/// <summary>An item shown on white: an avatar item on a model's head, anything else as its icon on a violet disc.</summary>
public sealed class ItemPicture : Box
{
    public ItemPicture(string? itemId, float size)
    {
        (Square, Anchor) = (size, Anchor.Center);
        if (AvatarItemArt.For(itemId) is { } item)
        {
            Add(new Image(AvatarItemArt.Head), new Image(item));
            return;
        }

        (Radius, Color) = (Round, Theme.Violet);
        Add(new Image(IconFor(itemId)) { Square = size * 0.68f });
    }

    public static Sprite IconFor(string? itemId) => itemId switch
    {
        ItemId.Coins => Icons.CoinPile,
        ItemId.Hints => Icons.HintColor,
        ItemId.Undoes => Icons.UndoColor,
        ItemId.Lexiscopes or ItemId.FreeLexiscopes => Icons.LexiscopeColor,
        ItemId.NameChange => Icons.NameTagColor,
        ItemId.AvatarChange => Icons.PictureChangeColor,
        _ => Icons.GiftColor,
    };
}
