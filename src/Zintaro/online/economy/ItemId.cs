using System.Globalization;

namespace Tavrin;

/// <summary>The ids of the things that a user can own.</summary>
public static class ItemId
{
    public const string Coins = "c";
    public const string Hints = "h";
    public const string Undoes = "u";
    public const string Lexiscopes = "w";
    public const string FreeLexiscopes = "wf";
    public const string NameChange = "nc";
    public const string AvatarChange = "ac";

    public static string ToAvatarItemId(int number) => "ai" + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>An amount of the item for use in a text, with the item's icon where it has one.</summary>
    public static string ToTextInsert(string? itemId, long amount)
    {
        var number = amount.ToString(CultureInfo.InvariantCulture);
        return itemId switch
        {
            Coins => "with_icon_coin".Localized(number),
            Hints => "with_icon_hint".Localized(number),
            Undoes => "with_icon_undo".Localized(number),
            Lexiscopes => "with_icon_lexiscope".Localized(number),
            _ => $"{itemId} {number}",
        };
    }
}
