namespace Zintaro.Cloud;

/// <summary>Which messages of a chat room are asked for, in key order.</summary>
public sealed record ChildQuery(int? LastCount, string? FirstKey)
{
    public static ChildQuery Last(int count) => new(count, null);

    /// <summary>At most this many, and oldest first, of the children from the one with this key on.</summary>
    public int? FirstCount { get; init; }

    /// <summary>The child with this key and all after it.</summary>
    public static ChildQuery From(string key) => new(null, key);

    /// <summary>The oldest children from the one with this key on, for reading a long row page by page.</summary>
    public static ChildQuery Page(string key, int count) => new(null, key) { FirstCount = count };

    internal JsonObject ToRequest(string path) =>
        new() { ["path"] = path, ["last"] = LastCount, ["from"] = FirstKey, ["first"] = FirstCount };
}
