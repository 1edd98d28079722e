using System.Globalization;

namespace Tavrin;

/// <summary>A player's face: their picture, or else their initial on a colour of their name, and the item they wear.</summary>
public sealed partial class Avatar : Button, IAvatarCacheListener
{
    private const float RecolorTimeInSec = 1;

    private bool theClickable;
    private bool theShowsActiveItem;

    /// <summary>The edge of a picture, in pixels.</summary>
    public new enum Size
    {
        Small = 128,
        Large = 512,
    }

    public Size AvatarSize { get; }

    public Player? Player { get; private set; }

    public Texture? Texture { get; private set => SetLook(ref field, value); }

    public bool HasCustomImage => Texture is { IsDisposed: false };

    public static SKColor GetNameColor(string name)
    {
        var seed = unchecked(name.Sum(unit => unit) * 10_000);
        return SKColor.FromHsv(MathF.Abs(MathF.Sin(seed)) * 360, 30, 70);
    }

    public void Initialize(Player? aPlayer, bool clickable)
    {
        AvatarCache.Shared?.Unsubscribe(Player, AvatarSize, this);
        AvatarCache.Shared?.Subscribe(aPlayer, AvatarSize, this);
        (Player, theClickable) = (aPlayer, clickable);
        IgnoresPointer = !clickable || aPlayer is not { IsRegistered: true };

        Color = ShowName();
        OnAvatarCacheUpdate(AvatarCache.Shared?.Get(Player, AvatarSize));
        ShowActiveAvatarItem();
    }

    /// <summary>Previews an edited name.</summary>
    public void UpdateName()
    {
        OnAvatarCacheUpdate(null);
        this.Retween().ColorTo(ShowName(), RecolorTimeInSec);
    }

    /// <summary>Shows this item, or none, whatever the player wears.</summary>
    public void SetAvatarItem(string? anAvatarItemId)
    {
        theShowsActiveItem = false;
        CosmeticImage.Sprite = AvatarItemArt.For(anAvatarItemId);
        CosmeticImage.Active = CosmeticImage.Sprite is not null;
    }

    /// <summary>Shows what the player wears, now and as it changes.</summary>
    public void ShowActiveAvatarItem()
    {
        SetAvatarItem(ProfileDataManager.Shared.GetCachedProfileData(Player?.UserId)?.Appearance?.AvatarItemId);
        theShowsActiveItem = true;
    }

    /// <summary>Fetches the picture anew, as after an upload.</summary>
    public void Reload()
    {
        if (Player is not null)
            AvatarCache.Shared?.Delete(Player);
        OnAvatarCacheUpdate(AvatarCache.Shared?.Get(Player, AvatarSize));
    }

    public void OnAvatarCacheUpdate(Texture? texture)
    {
        Texture = texture;
        Letter.Active = theIsVisible && texture is null;
    }

    protected override void Awake() => ProfileDataManager.Shared.Changed += OnProfilesChanged;

    protected override void OnDestroy()
    {
        ProfileDataManager.Shared.Changed -= OnProfilesChanged;
        AvatarCache.Shared?.Unsubscribe(Player, AvatarSize, this);
    }

    private void OnClick()
    {
        if (theClickable && Player is { IsRegistered: true })
            Overlay.ShowProfile(Player, null);
    }

    private void OnProfilesChanged()
    {
        if (theShowsActiveItem)
            ShowActiveAvatarItem();
    }

    /// <summary>Sets the initial, and gives the colour that goes behind it.</summary>
    private SKColor ShowName()
    {
        var name = Player?.DisplayName ?? "";
        Letter.Text = name.Length == 0 ? "?" : StringInfo.GetNextTextElement(name);
        Letter.Color = name.Length == 0 ? Theme.Nameless : Theme.White;
        return name.Length == 0 ? Theme.White : GetNameColor(name);
    }
}
