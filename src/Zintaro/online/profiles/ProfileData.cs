/*
 * Holds what is known of one player, with a separate fetch time for the statistics and for the
 * appearance. ProfileDataManager asks whether a part has expired and passes the server's answer to
 * the matching update method. An answer without the expected object changes neither the part nor
 * its time, so old values stay on show and the part stays due. ToJson writes the keys that the
 * constructor reads, but not the times.
 */
namespace Tavrin;

/// <summary>A player's statistics and appearance, each of which ages by itself.</summary>
public sealed class ProfileData
{
    /// <summary>
    /// Null means not fetched since this object was made, and counts as expired.
    /// </summary>
    private long? theStatsUpdateTime;
    private long? theAppearanceUpdateTime;

    /// <summary>A profile from the local cache, good to show but due to be fetched again.</summary>
    public ProfileData(JsonNode? data = null)
    {
        UpdateStats(data);
        UpdateAppearance(data);
        // The two updates have just stamped the stored data as current; clearing the times makes
        // both parts due again.
        theStatsUpdateTime = theAppearanceUpdateTime = null;
    }

    public ProfileStats? Stats { get; private set; }

    public ProfileAppearance? Appearance { get; private set; }

    public bool AreStatsExpired => IsExpired(theStatsUpdateTime);

    public bool IsAppearanceExpired => IsExpired(theAppearanceUpdateTime);

    private static long NowInMs => Device.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    public void UpdateStats(JsonNode? data)
    {
        if ((data as JsonObject)?["stats"] is not JsonObject stats)
            return;

        Stats = new ProfileStats(
            stats["win"].AsInt(), stats["loss"].AsInt(), stats["draw"].AsInt(), stats["points"].AsInt(), stats["words"].AsInt());
        theStatsUpdateTime = NowInMs;
    }

    public void UpdateAppearance(JsonNode? data)
    {
        if ((data as JsonObject)?["avatar"] is JsonObject avatar)
            SetAvatarItem(avatar["id"].AsText());
    }

    /// <summary>
    /// A null id becomes an empty one: known to wear nothing, unlike a null Appearance, which means
    /// not known. The time is set as after a fetch, so the user's own change isn't fetched again
    /// for half an hour.
    /// </summary>
    public void SetAvatarItem(string? itemId) =>
        (Appearance, theAppearanceUpdateTime) = (new ProfileAppearance(itemId ?? ""), NowInMs);

    public JsonObject ToJson()
    {
        var json = new JsonObject();
        // Unknown parts are left out, so that they load as null and not as zeros.
        if (Stats is not null)
            json["stats"] = Stats.ToJson();
        if (Appearance is not null)
            json["avatar"] = new JsonObject { ["id"] = Appearance.AvatarItemId };
        return json;
    }

    /// <summary>
    /// An age of exactly 1,800,000 ms is already expired.
    /// </summary>
    private static bool IsExpired(long? updateTime) =>
        updateTime is null || NowInMs - updateTime >= ProfileDataManager.CacheTimeInMs;

    /// <summary>What a player has achieved in all matches.</summary>
    public sealed record ProfileStats(int GamesWon, int GamesLost, int GamesDraw, int TotalPoints, int TotalWordsPlayed)
    {
        public int TotalMatchesPlayed => GamesWon + GamesLost + GamesDraw;

        /// <summary>
        /// The cast cuts off the fraction: 2 wins in 3 matches give 66.
        /// </summary>
        public int WinPercentage => TotalMatchesPlayed == 0 ? 0 : (int)(GamesWon * 100f / TotalMatchesPlayed);

        /// <summary>Points per word.</summary>
        public int AverageScore => TotalWordsPlayed == 0 ? 0 : TotalPoints / TotalWordsPlayed;

        /// <summary>
        /// These names must match those that UpdateStats reads, or the stored figures are lost on
        /// loading.
        /// </summary>
        public JsonObject ToJson() => new()
        {
            ["win"] = GamesWon,
            ["loss"] = GamesLost,
            ["draw"] = GamesDraw,
            ["points"] = TotalPoints,
            ["words"] = TotalWordsPlayed,
        };
    }

    /// <summary>What a player wears; the id is empty for nothing.</summary>
    public sealed record ProfileAppearance(string AvatarItemId)
    {
        public bool HasCustomItem => AvatarItemId.Length > 0;
    }
}
