namespace Tavrin;

/// <summary>An item in the picker, modelled by a plain head, with a lock unless the player owns it.</summary>
public sealed class AvatarItemOption : Button
{
    private const float HeadDiameter = 128;

    private readonly Image theHead;

    public AvatarItemOption()
    {
        (Square, Radius, Silent) = (HeadDiameter + 2 * Theme.Gap, Round, true);
        var artSize = HeadDiameter * AvatarItemArt.Scale;
        Add(
            theHead = new Image(AvatarItemArt.Head) { Square = artSize },
            Image = new Image { Square = artSize },
            Lock = new IconDisc(60, Icons.Lock)
            {
                Anchor = Anchor.BottomRight,
                Color = Theme.Ink,
                Icon = { Color = Theme.Gold },
            });
    }

    public Image Image { get; }

    public SceneObject Lock { get; }

    /// <summary>Null is the option of wearing nothing.</summary>
    public string? ItemId { get; private set; }

    public bool IsOwnedFlag => ProfileDataManager.IsItemOwned(ItemId);

    public void Set(string? anId)
    {
        (ItemId, Name, Image.Sprite) = (anId, anId ?? "No item", AvatarItemArt.For(anId));
        Show(true);
    }

    public void Show(bool show)
    {
        theHead.Active = show;
        Image.Active = show && ItemId is not null;
        Lock.Active = Image.Active && !IsOwnedFlag;
    }
}
