namespace Tavrin;

public sealed partial class ProfileDataManager
{
    private const int AvatarItemCount = 19;

    private readonly string[] theCompatibleAvatarItems =
        [.. Enumerable.Range(1, AvatarItemCount).Select(ItemId.ToAvatarItemId)];

    /// <summary>The avatar item that a pack holds, or null for a pack of something else.</summary>
    public static string? GetAvatarItemIdByProduct(string aProductOrPackId) =>
        aProductOrPackId.Split('_') is [_, "customize", var itemId, ..] ? itemId : null;

    public static string GetResourceName(string anAvatarItemId) => $"customization_{anAvatarItemId}";

    public static string GetLocalizedItemName(string anAvatarItemId) => GetResourceName(anAvatarItemId).Localized();

    /// <summary>Everybody owns the look without an item.</summary>
    public static bool IsItemOwned(string? anAvatarItemId) =>
        string.IsNullOrEmpty(anAvatarItemId) || (Auth.Shared.LocalUser?.Inventory.Has(anAvatarItemId) ?? false);

    public IReadOnlyList<string> GetAvatarItemList() => theCompatibleAvatarItems;

    public bool IsCompatibleAvatarItemId(string? anAvatarItemId) => theCompatibleAvatarItems.Contains(anAvatarItemId);
}
