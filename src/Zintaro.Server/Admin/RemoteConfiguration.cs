/*
 * Keeps rule values as text in the config table. Map offers all of them to the apps, Publish
 * stores or deletes one after Fits has checked it, and the other methods read what the server
 * applies, with a default where no value is published. They query the table at each call, so a
 * published value counts from the next transaction on.
 */
using System.Globalization;

namespace Zintaro.Server;

/// <summary>The published rule values, and those of them that the server applies itself, with the app's defaults.</summary>
internal static class RemoteConfiguration
{
    private const string DefaultWordBonus = """{"3":0,"4":1,"5":3,"6":6,"7":10}""";

    public static void Map(Api api) => api.Read(Routes.Config, (db, _, _) => new JsonObject { ["values"] = All(db) });

    public static JsonObject All(Transaction db) => db.All<(string Key, string Value)>("SELECT key, value FROM config")
        .ToJsonObject(row => row.Key, row => row.Value);

    public static int MaxGames(Transaction db) => Number(db, "max_games", 50);

    /// <summary>
    /// 36 by default; with only a width of 8 published, it is 8 * 6 = 48.
    /// </summary>
    public static int BoardCells(Transaction db) => Number(db, "board_width", 6) * Number(db, "board_height", 6);

    /// <summary>
    /// An item that the table lacks has no cap. A published table replaces the default as a whole,
    /// so one with only "h" in it also lifts the cap of 1500 on "c".
    /// </summary>
    public static long InventoryCap(Transaction db, string itemId) =>
        (long?)JsonNode.Parse(Text(db, "inv_cap") ?? """{"c":1500}""")?[itemId] ?? long.MaxValue;

    /// <summary>The points that a word gets for its length, beside those of its tiles.</summary>
    public static IReadOnlyDictionary<int, int> WordBonus(Transaction db) =>
        (Fields.TryParse(Text(db, "word_bonus") ?? DefaultWordBonus) ?? Fields.TryParse(DefaultWordBonus)!)
        .Select(entry => (Length: ParseCount(entry.Key), Points: ParseCount(entry.Value?.ToJsonString())))
        .Where(entry => entry is { Length: not null, Points: not null })
        .ToDictionary(entry => entry.Length!.Value, entry => entry.Points!.Value);

    public static void Publish(Transaction db, string key, string? value)
    {
        if (value is null)
            db.Execute("DELETE FROM config WHERE key = @key", new { key });
        else if (Fits(key, value))
            db.Execute("INSERT OR REPLACE INTO config (key, value) VALUES (@key, @value)", new { key, value });
        else
            throw new ArgumentException($"That is no value for \"{key}\".");
    }

    /// <summary>
    /// Keys that are not named here are accepted with any value. A turn time that is no number is
    /// refused like 0, since comparing null with 0 gives false. Tables need a plain number in every
    /// entry, though an empty table passes.
    /// </summary>
    private static bool Fits(string key, string value) => key switch
    {
        "board_width" or "board_height" => ParseCount(value) is >= 3 and <= 12,
        "turn_time_sec" => ParseCount(value) > 0,
        "max_games" or "chat_notification_interval" => ParseCount(value) is not null,
        "inv_cap" or "word_bonus" =>
            Fields.TryParse(value) is { } table && table.All(entry => ParseCount(entry.Value?.ToJsonString()) is not null),
        _ => true,
    };

    private static string? Text(Transaction db, string key) =>
        db.One<string>("SELECT value FROM config WHERE key = @key", new { key });

    private static int Number(Transaction db, string key, int fallback) => ParseCount(Text(db, key)) ?? fallback;

    /// <summary>
    /// Accepts digits alone, so "-1", "+5", " 7" and "1.5" give null, as does a number too large
    /// for an int. A count is therefore never negative, and a JSON string such as "5" fails by its
    /// quotes.
    /// </summary>
    private static int? ParseCount(string? text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var count) ? count : null;
}
