using System.Globalization;

namespace Tavrin;

/// <summary>The turn that a user has open: in which game, on which device, and until when.</summary>
public sealed record ActiveGameInfo(string GameId, string DeviceId, int TurnTotal, long TimestampInSecs)
{
    public ActiveGameInfo(BaseGameData aGame, long timestampInSecs)
        : this(aGame.GameId, AppStats.Shared.DeviceId, aGame.TurnTotal, timestampInSecs)
    {
    }

    public ActiveGameInfo(JsonNode json)
        : this(json["gameId"].AsText(), json["deviceId"].AsText(), json["turnTotal"].AsInt(), json["timestamp"].AsLong())
    {
    }

    /// <summary>Asked by a device that is not playing the turn: it was that device's own, or its time is up.</summary>
    public bool IsInterrupted(string deviceId) =>
        DeviceId == deviceId || TimestampInSecs < Device.Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>The realtime database holds the same form as the local store.</summary>
    public JsonObject ToFirebase() => ToJson();

    public JsonObject ToJson() => new()
    {
        ["gameId"] = GameId,
        ["deviceId"] = DeviceId,
        ["turnTotal"] = TurnTotal,
        ["timestamp"] = TimestampInSecs.ToString(CultureInfo.InvariantCulture),
    };
}
