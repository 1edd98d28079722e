namespace Zintaro.Server;

/// <summary>Where a player stands in a game.</summary>
internal enum SeatStatus
{
    Playing = 0,
    RewardWaiting = 1,
    Resigned = 2,
}

/// <summary>One player's side of a game.</summary>
internal sealed class Seat
{
    public required string GameId { get; init; }

    public required int Position { get; init; }

    public required string UserId { get; init; }

    public SeatStatus Status { get; set; }

    public int Options { get; set; }

    /// <summary>Matches won.</summary>
    public int Score { get; set; }

    /// <summary>Stays on a finished match until its reward has been collected.</summary>
    public int ActiveMatch { get; set; }

    /// <summary>The JSON of the last reward, for an app that asks again because it never got the answer.</summary>
    public string? LastReward { get; set; }
}
