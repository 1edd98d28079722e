namespace Zintaro.Cloud;

/// <summary>Which messages of a chat room are asked for, in key order.</summary>
public sealed record ChildQuery(int? LastCount, string? FirstKey)
{
    public static ChildQuery Last(int count) => new(count, null);

    /// <summary>The child with this key and all after it.</summary>
    public static ChildQuery From(string key) => new(null, key);

    internal JsonObject ToRequest(string path) => new() { ["path"] = path, ["last"] = LastCount, ["from"] = FirstKey };
}
