namespace Tavrin;

/// <summary>One game between you and an opponent: an endless series of matches, each three rounds of two turns.</summary>
public partial class BaseGameData
{
    protected readonly int theYourPlayerIndex;
    protected readonly int theOtherPlayerIndex = 1;
    protected int theYourActiveMatchId;
    protected int theOtherActiveMatchId;
    protected PlayerStatus theYourPlayerStatus;
    protected PlayerStatus theOtherPlayerStatus;
    protected PlayerOptions theYourPlayerOptions;
    protected PlayerOptions theOtherPlayerOptions;
    protected string theLastBoardString = "";

    /// <summary>The turns of the running match, and of the one before until the running one has two.</summary>
    protected List<TurnData> thePreviousTurns = [];

    /// <summary>A game on this device alone, which you open.</summary>
    public BaseGameData(string aGameId, int aVersion, DictionaryId aDictionaryId, Player? anOpponent) =>
        (GameId, Version, DictionaryId, Other, Status) = (aGameId, aVersion, aDictionaryId, anOpponent, GameStatus.Closed);

    public string GameId { get; }

    public int Version { get; }

    public DictionaryId DictionaryId { get; }

    /// <summary>The server time of the last change.</summary>
    public long TimestampInMs { get; private set; }

    public GameStatus Status { get; private set; }

    /// <summary>Goes along with every push message about this game.</summary>
    public string? Token { get; protected set; }

    public virtual Player You => Auth.Shared.LocalUser?.Player ?? throw new InvalidOperationException("Nobody is signed in.");

    /// <summary>Null until an opponent has joined.</summary>
    public Player? Other { get; private set; }

    /// <summary>The number of turns played, which is the number of the coming turn.</summary>
    public int TurnTotal { get; private set; }

    public int YourTotalMatchesWon { get; private set; }

    public int OtherTotalMatchesWon { get; private set; }

    public virtual GameType GameType => GameType.Unknown;

    public virtual bool HasLexiscope => theYourPlayerOptions.HasFlag(PlayerOptions.Lexiscope);

    public int TurnInMatch => TurnTotal % GameSettings.TurnsPerMatch;

    public int Match => TurnTotal / GameSettings.TurnsPerMatch;

    public int Round => TurnInMatch / GameSettings.TurnsPerRound;

    /// <summary>The running match, or the finished one whose result you have yet to collect.</summary>
    public int YourActiveMatch => theYourActiveMatchId;

    public bool IsYourCurrentTurn => IsYourTurn(TurnTotal);

    /// <summary>The size of the board that the coming turn is played on.</summary>
    public (int Width, int Height) BoardSize => GameSettings.BoardSizeOf(theLastBoardString);

    /// <summary>The coming turn opens the second or third round, so the tiles still on the board gain a point.</summary>
    public bool IsBonusTurn => TurnInMatch > 0 && TurnInMatch % GameSettings.TurnsPerRound == 0;

    public bool IsActiveMatchStartedByYou => IsMatchStartedByYou(theYourActiveMatchId);

    public bool IsYourResigned => theYourPlayerStatus == PlayerStatus.Resigned;

    public bool IsResigned => IsYourResigned || theOtherPlayerStatus == PlayerStatus.Resigned;

    public bool IsMatchRandom => Status.HasFlag(GameStatus.Random);

    public bool IsMatchFinished => theYourPlayerStatus == PlayerStatus.MatchFinished;

    /// <summary>A friend has played the first turn and waits for your answer.</summary>
    public bool IsPendingFriendInvite => Status.HasFlag(GameStatus.Invite) && IsYourCurrentTurn && TurnTotal == 1;

    public bool IsChatEnabled =>
        Other is not null && !IsResigned && GameType != GameType.Tutorial
        && (!Status.HasFlag(GameStatus.Invite) || TurnTotal > 1);

    public bool HasAttentionRequired => IsResigned || IsMatchFinished || IsPendingFriendInvite;

    public bool HasReachedEndOfLife => IsResigned && !IsMatchFinished;

    /// <summary>The opponent left before both had played.</summary>
    public bool HasEndedEarly => theOtherPlayerStatus == PlayerStatus.Resigned && TurnTotal < 2;

    public bool IsYourTurn(int aTurn) => GameSettings.TurnOrder[aTurn % GameSettings.TurnOrder.Count] == theYourPlayerIndex;

    public bool IsMatchStartedByYou(int match) => IsYourTurn(match * GameSettings.TurnsPerMatch);

    public void SetPlayerOption(PlayerOptions option) => theYourPlayerOptions |= option;

    /// <summary>Moves you on to the next match, once you have collected the result of the finished one.</summary>
    public void OnRewardClaimed()
    {
        theYourPlayerStatus = PlayerStatus.None;
        theYourActiveMatchId = Match;
        GameDataManager.Shared.Save();
    }

    /// <summary>The fields of the game document that a client writes; null for a game that is never uploaded.</summary>
    public virtual JsonObject? ToFirestore() => null;

    /// <summary>The game's entry in the local cache; null for a game that is not cached.</summary>
    public virtual JsonObject? ToJson() => null;

    public virtual Task<bool> UploadAndSendNotification() => Task.FromResult(false);

    public virtual Task<bool> RefreshGameToken() => Task.FromResult(false);

    public virtual Task<bool> Resign() => Task.FromResult(false);
}
