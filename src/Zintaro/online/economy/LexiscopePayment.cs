namespace Tavrin;

/// <summary>
/// Pays for a match's Lexiscope. A payment is noted first with its receipt, so that one whose answer is lost is neither made
/// twice nor lost: the server keeps the receipt of what it took.
/// </summary>
public static class LexiscopePayment
{
    /// <summary>False when the payment was not confirmed. It may still have been made.</summary>
    public static async Task<bool> Pay(User user, string itemId, BaseGameData game)
    {
        var receipt = Util.UniqueShortId();
        var note = new JsonObject { ["gameId"] = game.GameId, ["match"] = game.Match, ["receipt"] = receipt };
        LocalStorage.Save(note.ToJsonString(), LocalStorage.Keys.LexiscopePayment);
        if (!await user.ConsumeItem(itemId, receipt))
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
        var receipt = note["receipt"].AsText();
        if (await FirebaseManager.Shared.Database.HasReceipt(Auth.Shared.UserId ?? "", receipt) is not { } isPaid)
            return false;

        var game = GameDataManager.Shared.GetGameById(note["gameId"].AsText());
        if (isPaid && game is not null && game.Match == note["match"].AsInt())
            Deliver(game);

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
