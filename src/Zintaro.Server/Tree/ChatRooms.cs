/*
 * Reads, adds and clears the rows of the messages table. TreeEndpoints calls Read and Add once
 * TreeRules has let the caller in, so neither checks here who belongs to the game. Add announces
 * just the new message, in the shape that Read returns, and listeners hear of it after the commit.
 */
namespace Zintaro.Server;

/// <summary>The messages of the games' chat rooms. They are only ever added.</summary>
internal static class ChatRooms
{
    // So many of the longest messages, every letter escaped, still fit in a device's queue.
    private const int MaxMessagesPerRead = 200;

    private static readonly TimeSpan theMaxKeyLead = TimeSpan.FromDays(365);

    public static JsonObject? Read(Transaction db, string gameId, JsonObject query)
    {
        // When both are given, "first" wins over "last". Either way no key below "from" is
        // returned, and a missing count means MaxMessagesPerRead.
        var oldestFirst = query["first"] is not null;
        var limit = oldestFirst ? "first" : "last";
        var count = query[limit]?.AsNumber(limit, 1, MaxMessagesPerRead) ?? MaxMessagesPerRead;
        var messages = db.All<(string Key, string Sender, string Content, long Time)>($"""
            SELECT key, sender, content, time FROM messages WHERE game = @gameId AND key >= @first
            ORDER BY key {(oldestFirst ? "ASC" : "DESC")} LIMIT @count
            """, new { gameId, first = query.OptionalText("from") ?? "", count });
        // The descending query finds the newest rows: of keys a, b, c with a count of 2 it gives
        // c, b. Reversed, they ascend like those of the other order.
        if (!oldestFirst)
            messages.Reverse();
        return messages.Count == 0
            ? null
            : messages.ToJsonObject(row => row.Key, row => ToJson(row.Sender, row.Content, row.Time));
    }

    public static void Add(Transaction db, Caller caller, string gameId, string key, JsonNode? value)
    {
        var message = value.AsShape("message", "senderId", "content", "timestamp");
        var content = message.Text("content", CloudLimits.MaxChatMessageLength);
        if (content.Length == 0 || !ChildKey.IsValid(key))
            throw Refusal.Invalid("message");
        // An answer's key must sort after this one, so the last possible key would silence the opponent for good.
        if (ChildKey.TimeInMs(key) > db.NowInMs + theMaxKeyLead.TotalMilliseconds)
            throw Refusal.Invalid("key");
        if (message.Text("senderId") != caller.Id)
            throw Refusal.Denied("A message carries its true sender.");

        // The time kept is the server's, not the "timestamp" that came with the message.
        var row = new { gameId, key, caller.Id, content, db.NowInMs };
        // No row inserted means that the message clashed with a stored one. The same message sent
        // again passes quietly and isn't announced twice; the time is left out of the comparison
        // because a repeat comes later. Anything else under a taken key is refused.
        if (db.Execute("INSERT OR IGNORE INTO messages VALUES (@gameId, @key, @Id, @content, @NowInMs)", row) == 1)
            Nodes.Announce(db, NodePath.ChatRoom(gameId), new JsonObject { [key] = ToJson(caller.Id, content, db.NowInMs) });
        else if (!db.Any("SELECT 1 FROM messages WHERE (game, key, sender, content) = (@gameId, @key, @Id, @content)", row))
            throw Refusal.Denied("A message can't be changed.");
    }

    public static void Clear(Transaction db, string gameId) =>
        db.Execute("DELETE FROM messages WHERE game = @gameId", new { gameId });

    private static JsonObject ToJson(string sender, string content, long timeInMs) =>
        new() { ["senderId"] = sender, ["content"] = content, ["timestamp"] = timeInMs };
}
