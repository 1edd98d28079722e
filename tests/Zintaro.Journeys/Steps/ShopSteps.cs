namespace Zintaro.Journeys;

/// <summary>What a player does in the shop, and what they own.</summary>
public static class ShopSteps
{
    public static void OpenShop(this Player player)
    {
        player.Tap("Coins");
        player.See("shop_title");
    }

    /// <summary>Buys a pack on the open tab, and watches it arrive.</summary>
    public static void Buy(this Player player, string packId)
    {
        player.Tap(packId);
        player.Tap("button_great");
        player.DontSee(Popups.ItemReceived);
    }

    public static long Balance(this Player player, string itemId) =>
        player.Ask(() => Auth.Shared.LocalUser?.Inventory[itemId].Balance ?? 0);

    /// <summary>Sets a count on the server, and waits until the player has heard of it.</summary>
    public static async Task SetBalance(this Player player, string itemId, int count)
    {
        await player.Journey.Server.Admin.SetItemCount(player.UserId(), itemId, count);
        player.WaitUntil(() => player.Balance(itemId) == count);
    }
}
