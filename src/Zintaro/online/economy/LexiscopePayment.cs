namespace Tavrin;

/// <summary>
/// Pays for a match's Lexiscope. A payment is noted first with its receipt, so that one whose answer is lost is neither made
/// twice nor lost: the server keeps the receipt of what it took, and takes nothing for a receipt it has kept.
/// </summary>
public static class LexiscopePayment
{
    /// <summary>False when the payment was not confirmed. It may still have been made.</summary>
    public static async Task<bool> Pay(User user, string itemId, BaseGameData game)
    {
        // An earlier payment whose answer was lost may have bought this very match, from an offer that stood open meanwhile.
        if (!await Settle())
            return false;
        if (game.HasLexiscope)
            return true;

        // A payment that failed may still reach the server late, so trying again for the match goes with the same receipt.
        var receipt = Unsettled() is { } earlier && IsFor(earlier, game) ? earlier["receipt"].AsText() : Util.UniqueShortId();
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
        if (Unsettled() is not { } note)
            return true;
        var receipt = note["receipt"].AsText();
        if (await FirebaseManager.Shared.Database.HasReceipt(Auth.Shared.UserId ?? "", receipt) is not { } isPaid)
            return false;

        var listed = GameDataManager.Shared.GetGameById(note["gameId"].AsText());
        var game = listed is not null && IsFor(note, listed) ? listed : null;
        if (isPaid && game is not null)
            Deliver(game);

        // One not taken yet is kept for its match's next try, and given up once the game has moved on.
        if (isPaid || game is null)
            Forget();
        return true;
    }

    public static void Forget() => LocalStorage.Delete(LocalStorage.Keys.LexiscopePayment);

    private static JsonObject? Unsettled() =>
        Util.ParseJSON(LocalStorage.Load("", LocalStorage.Keys.LexiscopePayment)) as JsonObject;

    private static bool IsFor(JsonObject note, BaseGameData game) =>
        note["gameId"].AsText() == game.GameId && note["match"].AsInt() == game.Match;

    private static void Deliver(BaseGameData game)
    {
        FirebaseManager.Shared.Analytics.Track(Analytics.ITEM_USED_LEXISCOPE);
        game.SetPlayerOption(PlayerOptions.Lexiscope);
        GameDataManager.Shared.Save();
    }
}
