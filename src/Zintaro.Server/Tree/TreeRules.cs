/*
 * Decides by the shape of a path who may read or write there, and whether a new value fits. For a
 * write, TreeEndpoints asks MayWrite first and calls CheckValue only after it has dealt with a
 * repeated receipt and compared any expected value. Chat room messages never reach CheckValue,
 * since ChatRooms.Add checks them itself.
 */
namespace Zintaro.Server;

/// <summary>Who may read and write what in the tree. Whatever is not listed here is refused.</summary>
internal static class TreeRules
{
    private const int MaxMarkLength = 64;

    /// <summary>
    /// A room is read whole: the pattern has no place for a single message key. Reading asks only
    /// that the caller belongs to the game, while writing a message also needs IsPlaying.
    /// </summary>
    public static bool MayRead(Transaction db, Caller caller, NodePath path) => path.Segments switch
    {
        ["Cfg" or "Profile" or "Search", ..] => true,
        ["Bans" or "Inventory" or "Receipts" or "Sync" or "ActiveGame" or "DeviceToken", var user, ..] => caller.Is(user),
        ["Chat", "users", var user, ..] => caller.Is(user),
        ["Chat", "containers", var game, "messages"] => Games.Find(db, game) is { HasChat: true } room && room.Has(caller.Id),
        _ => false,
    };

    /// <summary>
    /// The patterns fix the length too, so an inventory or a profile can be written only member by
    /// member, never replaced whole.
    /// </summary>
    public static bool MayWrite(Transaction db, Caller caller, NodePath path) => path.Segments switch
    {
        ["Inventory", var user, _] => caller.Is(user),
        ["Sync", var user, "o"] => caller.Is(user) || Games.AreOpponents(db, caller.Id, user),
        ["Sync", var user, "dev"] => caller.Is(user),
        ["ActiveGame", var user] => caller.Is(user),
        ["DeviceToken", var user, "fcm"] => caller.Is(user),
        ["DeviceToken", var user, "fcm", "l"] => caller.Is(user),
        ["Profile", var user, "avatar"] => caller.Is(user),
        // A player who has resigned has no more to say to the other.
        ["Chat", "users", var user, var game] =>
            Games.Find(db, game) is { } room && room.Has(user) && (caller.Is(user) || room.IsPlaying(caller.Id)),
        ["Chat", "containers", var game, "messages", _] =>
            Games.Find(db, game) is { HasChat: true } room && room.IsPlaying(caller.Id),
        _ => false,
    };

    /// <summary>Refuses a value that has no business in a place that the caller may write, which now holds the node.</summary>
    public static void CheckValue(Transaction db, Caller caller, NodePath path, JsonNode? node, JsonNode? value)
    {
        // A path that matches no case passes unchecked, so a new place in MayWrite needs its case
        // here. A null for ActiveGame or a whole device token passes that way and removes the
        // node.
        switch (path.Segments)
        {
            case ["Inventory", _, _]:
                // The lowest bound lets negative counts through to the refusal below. With 3
                // stored only 2 is accepted; a missing item counts as 0, so only -1 would follow,
                // and that is refused.
                var count = value.AsNumber("count", long.MinValue);
                if (count < 0 || count != ((long?)path.Select(node) ?? 0) - 1)
                    throw Refusal.Denied("A count only goes down by one, and never below 0.");
                break;
            case ["Sync" or "Chat", ..]:
                value.AsText("value", MaxMarkLength);
                break;
            case ["ActiveGame", _] when value is not null:
                var turn = value.AsShape("value", "gameId", "deviceId", "turnTotal", "timestamp");
                turn.OptionalText("gameId");
                turn.Text("deviceId");
                turn.Count("turnTotal");
                turn.Text("timestamp");
                break;
            case ["DeviceToken", _, _] when value is not null:
                var device = value.AsShape("value", "l", "t");
                Wording.ReadLanguage(device["l"]);
                device.Text("t");
                break;
            case ["DeviceToken", _, _, "l"]:
                Wording.ReadLanguage(value);
                break;
            case ["Profile", ..]:
                // An empty id means that nothing is worn and needs no ownership. The caller's
                // inventory is the right one to look in, as MayWrite lets callers change only
                // their own profile.
                var worn = value.AsShape("value", "id").Text("id");
                if (worn.Length > 0 && !(Trades.IsAvatarItem(worn) && new Inventory(db, caller.Id)[worn] > 0))
                    throw Refusal.Denied("Only an avatar item that one owns can be worn.");
                break;
        }
    }
}
