/*
 * Gives a signed-in account its public player and lets it be renamed or deleted. Map ties the
 * functions to their routes, and each works in the transaction it is handed and answers with a
 * JSON object. Register creates the player that Login and Rename then demand through Players.Of.
 * Register and Rename both take the name through ReadName, so it is decoded and checked before
 * anything is stored.
 */
using System.Text;
using System.Text.Unicode;

namespace Zintaro.Server;

/// <summary>The functions that make an account a player, rename it and remove it.</summary>
internal static class AccountFunctions
{
    private const int MaxEncodedNameLength = 256;

    public static void Map(Api api)
    {
        api.ReadingFunction(HttpMethods.Get, "account/login", Login);
        api.Function(HttpMethods.Post, "account/register", Register);
        api.Function(HttpMethods.Post, "account/rename", Rename);
        api.Function(HttpMethods.Post, "account/remove", Remove);
    }

    private static JsonObject Login(Transaction db, Caller caller, Call call)
    {
        // The player itself is not used: the call is there to refuse a caller who is not signed in
        // or not registered.
        Players.Of(db, caller);
        return [];
    }

    private static JsonObject Register(Transaction db, Caller caller, Call call)
    {
        var (name, language) = (ReadName(call.Body), Wording.ReadLanguage(call.Body["locale"]));
        if (Accounts.Methods(db, caller.Id).Count == 0)
            throw Refusal.Denied("An account needs a sign-in method before it is registered.");

        var inventory = new Inventory(db, caller.Id);
        // A repeated call for a registered player changes neither name nor language and gives no
        // second gift; it only answers with what is stored.
        if (Players.Find(db, caller.Id) is null)
        {
            Accounts.SetLanguage(db, caller.Id, language);
            Players.SetName(db, caller.Id, name, null);
            inventory.GiveWelcomeGift();
        }

        return new JsonObject { ["user"] = Players.RecordOf(db, caller.Id), ["inventory"] = inventory.ToJson() };
    }

    private static JsonObject Rename(Transaction db, Caller caller, Call call)
    {
        var (player, name) = (Players.Of(db, caller), ReadName(call.Body));
        new Inventory(db, player.Id).Require(Inventory.NameChange);
        if (name != player.Name)
        {
            // Passing the present tag lets the player keep it where the new name allows.
            Players.SetName(db, player.Id, name, player.Tag);

            // Each game's document shows its players' names, so each has changed.
            foreach (var game in Games.Of(db, player.Id, withResigned: false))
                Games.Save(db, game, player.Id);
        }

        return new JsonObject { ["user"] = Players.RecordOf(db, player.Id) };
    }

    private static JsonObject Remove(Transaction db, Caller caller, Call call)
    {
        Accounts.Delete(db, caller);
        return [];
    }

    private static string ReadName(JsonObject request)
    {
        var encoded = request.Text("name", MaxEncodedNameLength);
        // Base64 decodes to fewer bytes than it has characters, so this is always large enough.
        var buffer = new byte[encoded.Length];
        var bytes = Convert.TryFromBase64String(encoded, buffer, out var length) ? buffer[..length] : [];
        // Bad base64 has become no bytes and bad UTF-8 becomes an empty name, so the length check
        // below judges both.
        var name = Utf8.IsValid(bytes) ? Encoding.UTF8.GetString(bytes).Trim() : "";
        return name.Length is >= CloudLimits.MinNameLength and <= CloudLimits.MaxNameLength && !name.Any(char.IsControl)
            ? name
            : throw Refusal.Invalid("name");
    }
}
