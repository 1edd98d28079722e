namespace Zintaro.Server;

/// <summary>The stored nodes of the tree. Listeners hear of every change once it is committed.</summary>
internal static class Nodes
{
    public static JsonNode? Get(Transaction db, string path) =>
        db.One("SELECT value FROM nodes WHERE path = @path", new { path }, static row => row.GetString(0)) is { } text
            ? JsonNode.Parse(text)
            : null;

    /// <summary>The value is told to listeners after the commit, on another thread: nothing may change it after this.</summary>
    public static void Set(Transaction db, string path, JsonNode? value)
    {
        if (value is null)
            db.Execute("DELETE FROM nodes WHERE path = @path", new { path });
        else
            db.Execute("REPLACE INTO nodes (path, value) VALUES (@path, @text)", new { path, text = value.ToJsonString() });
        Announce(db, path, value);
    }

    public static void SetMember(Transaction db, string path, string member, JsonNode? value) =>
        Set(db, path, With(Get(db, path), member, value));

    /// <summary>The node with one member set or removed. A node without members ceases to exist.</summary>
    public static JsonObject? With(JsonNode? node, string member, JsonNode? value)
    {
        var members = node as JsonObject ?? [];
        if (value is null)
            members.Remove(member);
        else
            members[member] = value.Own();
        return members.Count == 0 ? null : members;
    }

    /// <summary>As <see cref="Set"/>, the value must not change once announced.</summary>
    public static void Announce(Transaction db, string path, JsonNode? value) =>
        db.AfterCommit(switchboard => switchboard.Publish(path, value));

    /// <summary>The value to put in another node. A JSON value has one place only, so one that has a place is copied.</summary>
    public static JsonNode? Own(this JsonNode? value) => value?.Parent is null ? value : value.DeepClone();
}
