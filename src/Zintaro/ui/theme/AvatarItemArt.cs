namespace Tavrin;

/// <summary>What players wear on their avatars, each drawn centred on the avatar at <see cref="Scale"/> times its size.</summary>
public static class AvatarItemArt
{
    public const float Scale = 2;

    private const int ItemCount = 19;

    private static readonly Dictionary<string, Sprite> theItems =
        Enumerable.Range(1, ItemCount).Select(number => $"ai{number}").ToDictionary(id => id, Load);

    /// <summary>A face that models an item where there is no avatar; it takes the same rectangle as the item.</summary>
    public static Sprite Head { get; } = Load("head");

    /// <summary>The picture of an item, or null for no item and for one that this version doesn't know.</summary>
    public static Sprite? For(string? itemId) => itemId is null ? null : theItems.GetValueOrDefault(itemId);

    private static Sprite Load(string name) => new(() => Assets.Require($"Art/AvatarItems/{name}.svg"));
}
