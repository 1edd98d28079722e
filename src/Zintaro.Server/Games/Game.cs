namespace Zintaro.Server;

/// <summary>How a game came about, and whether it has begun.</summary>
[Flags]
internal enum GameFlags
{
    /// <summary>
    /// Stored and sent as numbers: a new random game is 1 + 128 = 129 until its first accepted turn
    /// takes this flag away.
    /// </summary>
    New = 1,
    Random = 128,
    Invite = 256,
}

/// <summary>A game as the server keeps it.</summary>
internal sealed class Game
{
    public const int TurnsPerMatch = 6;
    public const int RoundsPerMatch = 3;

    /// <summary>
    /// A match's six turns go 0, 1, 1, 0, 0, 1, so each round has one turn of either player. The
    /// next match starts at 6 % 4 = 2 and goes 1, 0, 0, 1, 1, 0.
    /// </summary>
    private static readonly int[] theTurnOrder = [0, 1, 1, 0];
    private static readonly TimeSpan theTokenLifetime = TimeSpan.FromDays(7);

    public required string Id { get; init; }

    public required string Dictionary { get; init; }

    public GameFlags Status { get; set; }

    /// <summary>The number of turns played, and so the number of the coming one.</summary>
    public int Turn { get; set; }

    /// <summary>
    /// Empty before the first turn and again once a match ends, when the next turn takes the
    /// configured size.
    /// </summary>
    public string Board { get; set; } = "";

    public long TokenExpiryInMs { get; set; }

    /// <summary>
    /// Saving writes this only for a game not yet stored; later Games.OpenChat sets it.
    /// </summary>
    public bool HasChat { get; set; }

    public long StampInMs { get; set; }

    public List<TurnRecord> History { get; } = [];

    /// <summary>
    /// In the order of their positions, so that an index here is also a position.
    /// </summary>
    public List<Seat> Seats { get; } = [];

    /// <summary>Names the game in a push. It is no secret: having a seat is what allows the push.</summary>
    public string Token => $"{Id}.{TokenExpiryInMs}";

    public bool IsWaiting => Seats is [{ Status: not SeatStatus.Resigned }];

    public static string IdInToken(string token) => token.Split('.')[0];

    public static int PositionOf(int turn) => theTurnOrder[turn % theTurnOrder.Length];

    public Seat? SeatOf(string userId) => Seats.Find(seat => seat.UserId == userId);

    public Seat? OpponentOf(string userId) => Seats.Find(seat => seat.UserId != userId);

    public bool Has(string userId) => SeatOf(userId) is not null;

    public bool IsPlaying(string userId) => SeatOf(userId) is { Status: not SeatStatus.Resigned };

    /// <summary>
    /// The position is the count before adding, so the first player gets 0.
    /// </summary>
    public void Seat(string userId) => Seats.Add(new Seat { GameId = Id, Position = Seats.Count, UserId = userId });

    public void RenewToken(long nowInMs) => TokenExpiryInMs = nowInMs + (long)theTokenLifetime.TotalMilliseconds;

    public JsonObject ToDocument(Transaction db) => new()
    {
        ["version"] = 1,
        ["type"] = 1,
        ["dict"] = Dictionary,
        ["players"] = EachSeat(seat => seat.UserId),
        ["users"] = EachSeat(seat => seat.UserId),
        ["profiles"] = Seats.ToJsonObject(seat => seat.UserId, seat => Players.RecordOf(db, seat.UserId)),
        ["match"] = EachSeat(seat => seat.ActiveMatch),
        ["token"] = Token,
        ["status"] = (int)Status,
        ["owner"] = PositionOf(Turn),
        ["board"] = Board,
        ["hist"] = HistoryToJson(),
        ["scores"] = EachSeat(seat => seat.Score),
        ["players_options"] = BothSides(seat => seat.Options),
        ["players_status"] = BothSides(seat => (int)seat.Status),
        ["t"] = StampInMs,
        ["turn"] = Turn,
    };

    public JsonArray HistoryToJson() => History.Select(record => record.ToJson()).ToJsonArray();

    private JsonArray EachSeat(Func<Seat, JsonNode> value) => Seats.Select(value).ToJsonArray();

    /// <summary>
    /// Always two numbers, with 0 for a missing opponent; at least one seat must be taken.
    /// </summary>
    private JsonArray BothSides(Func<Seat, int> value) => new(value(Seats[0]), Seats.Count > 1 ? value(Seats[1]) : 0);
}
