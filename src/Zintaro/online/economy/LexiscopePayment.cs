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
        // Those of other matches are kept beside it: each may yet be taken, and must then be delivered, not paid again.
        var notes = Unsettled();
        var receipt = notes.Find(note => IsFor(note, game))?["receipt"].AsText() ?? Util.UniqueShortId();
        notes.RemoveAll(note => IsFor(note, game));
        notes.Add(new JsonObject { ["gameId"] = game.GameId, ["match"] = game.Match, ["receipt"] = receipt });
        Keep(notes);
        if (!await user.ConsumeItem(itemId, receipt))
            return false;

        Deliver(game);
        Keep([.. Unsettled().Where(note => !IsFor(note, game))]);
        return true;
    }

    /// <summary>Delivers what unconfirmed payments have bought, if the server took them. False while that is unknown.</summary>
    public static async Task<bool> Settle()
    {
        var isKnown = true;
        List<JsonObject> kept = [];
        foreach (var note in Unsettled())
        {
            var receipt = note["receipt"].AsText();
            if (await FirebaseManager.Shared.Database.HasReceipt(Auth.Shared.UserId ?? "", receipt) is not { } isPaid)
            {
                isKnown = false;
                kept.Add(note);
                continue;
            }

            var listed = GameDataManager.Shared.GetGameById(note["gameId"].AsText());
            var game = listed is not null && IsFor(note, listed) ? listed : null;
            if (isPaid && game is not null)
                Deliver(game);

            // One not taken yet is kept for its match's next try, and given up once the game has moved on.
            if (!isPaid && game is not null)
                kept.Add(note);
        }

        Keep(kept);
        return isKnown;
    }

    public static void Forget() => LocalStorage.Delete(LocalStorage.Keys.LexiscopePayment);

    /// <summary>The notes of payments not yet confirmed. A single note is how they were once kept.</summary>
    private static List<JsonObject> Unsettled() =>
        Util.ParseJSON(LocalStorage.Load("", LocalStorage.Keys.LexiscopePayment)) switch
        {
            JsonArray notes => [.. notes.OfType<JsonObject>().Select(note => note.DeepClone().AsObject())],
            JsonObject note => [note],
            _ => [],
        };

    private static void Keep(List<JsonObject> notes)
    {
        if (notes.Count == 0)
            Forget();
        else
            LocalStorage.Save(new JsonArray([.. notes.Select(note => note.DeepClone())]).ToJsonString(),
                LocalStorage.Keys.LexiscopePayment);
    }

    private static bool IsFor(JsonObject note, BaseGameData game) =>
        note["gameId"].AsText() == game.GameId && note["match"].AsInt() == game.Match;

    private static void Deliver(BaseGameData game)
    {
        FirebaseManager.Shared.Analytics.Track(Analytics.ITEM_USED_LEXISCOPE);
        game.SetPlayerOption(PlayerOptions.Lexiscope);
        GameDataManager.Shared.Save();
    }
}
