/*
 * Reads and writes the players table, whose rows exist only for registered accounts. A player is
 * found by id, or by a name in the form that SearchKey gives it together with a tag; the table
 * keeps that pair unique. SetName chooses the tag that makes it so, within the caller's
 * transaction.
 */
using System.Globalization;

namespace Zintaro.Server;

/// <summary>The stored players: names, tags and statistics.</summary>
internal static class Players
{
    // "0000" is what the app shows for a player without a tag.
    private const int TagCount = 9999;

    /// <summary>
    /// The language is kept with the account, hence the join. An account without a row in players
    /// gives null.
    /// </summary>
    public static Player? Find(Transaction db, string id) => db.One<Player>("""
        SELECT id, name, tag, language, wins, losses, draws, points, words FROM players JOIN accounts USING (id) WHERE id = @id
        """, new { id });

    /// <summary>The caller as a player; an account that is not registered is refused.</summary>
    public static Player Of(Transaction db, Caller caller)
    {
        caller.Require(caller.IsSignedIn);
        return Find(db, caller.Id)
            ?? throw new Refusal(StatusCodes.Status404NotFound, FunctionReply.NoAccount, "This account is not registered.");
    }

    /// <summary>A removed account's record has neither name nor tag.</summary>
    public static JsonObject RecordOf(Transaction db, string id) =>
        Find(db, id)?.ToRecord() ?? new JsonObject { ["id"] = id, ["loca"] = Wording.English.Key };

    /// <summary>
    /// The last '#' splits the name, so "A#b#0012" is looked up as name "A#b" with tag "0012".
    /// Without a '#' there is no match.
    /// </summary>
    public static string? FindByFullName(Transaction db, string fullName) =>
        fullName.LastIndexOf('#') is >= 0 and var mark
            ? db.One<string>("SELECT id FROM players WHERE search_key = @key AND tag = @tag",
                new { key = SearchKey(fullName[..mark]), tag = fullName[(mark + 1)..] })
            : null;

    /// <summary>The tree's node "Search/{name}".</summary>
    public static JsonObject? Search(Transaction db, string key)
    {
        // The key is compared as given, so it must already be in the form that SearchKey makes.
        // Tags are unique under one key and can serve as the names in the JSON object.
        var hits = db.All<(string Tag, string Id, string Name, long Time)>(
            "SELECT tag, id, name, named_at FROM players WHERE search_key = @key", new { key });
        return hits.Count == 0
            ? null
            : hits.ToJsonObject(hit => hit.Tag, hit => new JsonObject { ["id"] = hit.Id, ["n"] = hit.Name, ["t"] = hit.Time });
    }

    /// <summary>Registers or renames. A player keeps their tag if it is free under the new name.</summary>
    public static void SetName(Transaction db, string id, string name, string? presentTag)
    {
        var key = SearchKey(name);
        // The player's own row is left out, or a rename that changes only the case would find
        // their own tag taken.
        var taken = db.All<string>("SELECT tag FROM players WHERE search_key = @key AND id <> @id", new { key, id }).ToHashSet();
        var start = Random.Shared.Next(TagCount);
        // Tries each tag from "0001" to "9999" once, from a random start. With start 9998 the
        // first number gives 9998 % 9999 + 1 = "9999" and the next, 9999, wraps to "0001".
        var tag = Enumerable.Range(start, TagCount)
            .Select(number => (number % TagCount + 1).ToString("0000", CultureInfo.InvariantCulture))
            .Prepend(presentTag)
            .FirstOrDefault(candidate => candidate is not null && !taken.Contains(candidate))
            ?? throw new Refusal(CloudError.Conflict, "Too many players have this name.");
        db.Execute("""
            INSERT INTO players (id, name, tag, search_key, named_at) VALUES (@id, @name, @tag, @key, @NowInMs)
            ON CONFLICT (id) DO UPDATE SET name = @name, tag = @tag, search_key = @key, named_at = @NowInMs
            """, new { id, name, tag, key, db.NowInMs });
    }

    /// <summary>
    /// In SQLite a comparison is 1 or 0, so exactly one of the three counts goes up by one.
    /// </summary>
    public static void AddToStatistics(Transaction db, string id, MatchResult match) => db.Execute("""
        UPDATE players SET wins = wins + (@Outcome > 0), losses = losses + (@Outcome < 0), draws = draws + (@Outcome = 0),
            points = points + @Points, words = words + @Words
        WHERE id = @id
        """, new { id, match.Outcome, match.Points, match.Words });

    private static string SearchKey(string name) => CloudPath.Escape(name.ToLowerInvariant());
}
