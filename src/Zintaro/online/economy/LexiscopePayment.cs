namespace Tavrin;

/// <summary>Pays for a match's Lexiscope. A payment is noted first, so that one whose answer is lost is not made twice.</summary>
public static class LexiscopePayment
{
    /// <summary>False when the payment was not confirmed. It may still have been made.</summary>
    public static async Task<bool> Pay(User user, string itemId, BaseGameData game)
    {
        var note = new JsonObject
        {
            ["gameId"] = game.GameId,
            ["match"] = game.Match,
            ["itemId"] = itemId,
            ["balance"] = user.Inventory[itemId].Balance,
        };
        LocalStorage.Save(note.ToJsonString(), LocalStorage.Keys.LexiscopePayment);
        if (!await user.ConsumeItem(itemId))
            return false;

        Deliver(game);
        Forget();
        return true;
    }

    /// <summary>Delivers what an unconfirmed payment has bought, if the server took it. False while that is unknown.</summary>
    public static async Task<bool> Settle()
    {
        if (Util.ParseJSON(LocalStorage.Load("", LocalStorage.Keys.LexiscopePayment)) is not JsonObject note)
            return true;
        if (await FirebaseManager.Shared.Database.GetInventory(Auth.Shared.UserId ?? "") is not { } balances)
            return false;

        if (balances[note["itemId"].AsText()].AsLong() < note["balance"].AsLong()
            && GameDataManager.Shared.GetGameById(note["gameId"].AsText()) is { } game && game.Match == note["match"].AsInt())
        {
            Deliver(game);
        }

        Forget();
        return true;
    }

    public static void Forget() => LocalStorage.Delete(LocalStorage.Keys.LexiscopePayment);

    private static void Deliver(BaseGameData game)
    {
        FirebaseManager.Shared.Analytics.Track(Analytics.ITEM_USED_LEXISCOPE);
        game.SetPlayerOption(PlayerOptions.Lexiscope);
        GameDataManager.Shared.Save();
    }
}
