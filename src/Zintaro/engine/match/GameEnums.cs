namespace Tavrin;

/// <summary>The kinds of game: online, or the practice game.</summary>
public enum GameType
{
    Unknown = 0,
    Normal = 1,
    Tutorial = 99,
}

/// <summary>How a game came about and whether it is still open to an opponent.</summary>
[Flags]
public enum GameStatus
{
    None = 0,
    New = 1,
    Closed = 2,
    Random = 128,
    Invite = 256,
}

/// <summary>A player's state in a game.</summary>
public enum PlayerStatus
{
    None = 0,

    /// <summary>A match has ended, and the player has yet to collect its result.</summary>
    MatchFinished = 1,
    Resigned = 2,
}

/// <summary>The boosters that a player has switched on for the running match.</summary>
[Flags]
public enum PlayerOptions
{
    None = 0,
    Lexiscope = 1,
}
