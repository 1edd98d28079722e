/*
 * Adds to the device's UTC clock an offset in milliseconds, which a database listener updates once
 * Initialize has run. Until the first readable report the offset is 0, so the times are the
 * device's own.
 */
using System.Globalization;
using Zintaro.Cloud;

namespace Tavrin;

/// <summary>The server's clock: this device's, corrected by the difference that was last measured.</summary>
public static class ServerTime
{
    private static long theOffsetInMs;

    public static long UnixTimeInMilliseconds => Device.Clock.GetUtcNow().ToUnixTimeMilliseconds() + theOffsetInMs;

    public static long UnixTimeInSeconds => UnixTimeInMilliseconds / 1000;

    public static DateTime Now => DateTimeOffset.FromUnixTimeMilliseconds(UnixTimeInMilliseconds).UtcDateTime;

    public static void Initialize(Database db) => db.GetListener(TreeService.ServerTimeOffsetPath, OnOffsetChange);

    private static void OnOffsetChange(JsonNode? value)
    {
        // An unreadable value leaves the last offset in force.
        if (double.TryParse(value.AsText(), CultureInfo.InvariantCulture, out var offsetInMs))
            theOffsetInMs = (long)offsetInMs;
    }
}
