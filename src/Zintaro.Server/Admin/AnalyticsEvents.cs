/*
 * Takes one event for each request: Read checks its name and parameters, and Track stores it with
 * the time and the caller's id. Inserting also clears out old rows, so no separate job is needed
 * for that.
 */
namespace Zintaro.Server;

/// <summary>Keeps the apps' analytics events for a while, for the maker to query.</summary>
internal static class AnalyticsEvents
{
    private const int MaxNameLength = 40;
    private const int MaxParametersLength = 1000;
    private static readonly TimeSpan theRetention = TimeSpan.FromDays(90);

    public static void Map(Api api) => api.Write(Routes.Track, Read, Track);

    private static (string Name, string Text) Read(JsonObject request)
    {
        var name = request.Text("name", MaxNameLength);
        var parameters = request.Object("parameters");
        var text = parameters.ToJsonString();
        // Parameters must be flat: a nested object or array is refused, and so is a null, which is
        // no JsonValue.
        if (!CloudPath.IsSegment(name) || text.Length > MaxParametersLength || parameters.Any(p => p.Value is not JsonValue))
            throw Refusal.Invalid("event");
        return (name, text);
    }

    private static JsonObject Track(Transaction db, Caller caller, (string Name, string Text) analyticsEvent)
    {
        var (name, text) = analyticsEvent;
        db.Execute("INSERT INTO events (time, user, name, parameters) VALUES (@NowInMs, @Id, @name, @text)",
            new { db.NowInMs, caller.Id, name, text });
        // Looks at no more than the four oldest rows, which keeps the cost of an insert small, yet
        // removes up to four for each one added, so a backlog shrinks.
        db.Execute("DELETE FROM events WHERE id IN (SELECT id FROM events ORDER BY id LIMIT 4) AND time < @oldest",
            new { oldest = db.NowInMs - (long)theRetention.TotalMilliseconds });
        return [];
    }
}
