namespace Zintaro.Server;

/// <summary>
/// An app's update of a game. The app sends the whole game as it knows it, which may be from before the opponent joined,
/// resigned or collected a reward; so only what the new turns bring is taken from it, and the rest is worked out here.
/// </summary>
internal sealed class TurnUpload
{
    private const int MaxHistoryLength = 2 * Game.TurnsPerMatch;

    private static readonly string[] theClientFields =
        ["status", "owner", "board", "hist", "scores", "players_options", "players_status", "t", "turn"];

    private readonly int theTurn;
    private readonly string theBoard;
    private readonly int theBoardCells;
    private readonly List<(TurnRecord Record, int Cells)> theHistory;
    private readonly int[] theScores;
    private readonly int[] theOptions;

    public TurnUpload(JsonObject fields)
    {
        if (!fields.All(field => theClientFields.Contains(field.Key)))
            throw Refusal.Denied("That field is the server's.");

        theTurn = fields.Count("turn");
        theBoard = fields.Text("board", TurnRecord.MaxBoardLength);
        // What the form of the board and of the records allows is worked out here, rather than by the thread that writes.
        theBoardCells = TurnRecord.CellsOfBoard(theBoard);
        theHistory = [.. fields.List("hist", MaxHistoryLength).Select(TurnRecord.Read)
            .Select(record => (record, record.ReplayableCells()))];
        theScores = ReadSides(fields, "scores", int.MaxValue);
        theOptions = ReadSides(fields, "players_options", 1);
        if (fields.ContainsKey("players_status"))
            ReadSides(fields, "players_status", (int)SeatStatus.Resigned);
        foreach (var unused in (string[])["status", "owner", "t"])
            fields[unused]?.AsNumber(unused);
    }

    public void Apply(Transaction db, Game game, Seat seat)
    {
        if (theTurn <= game.Turn)
        {
            RequireRepeat(game, seat);
            return;
        }

        if (seat.Status == SeatStatus.Resigned)
            throw Refusal.Denied("A player who has resigned plays no more.");
        if (game.Status.HasFlag(GameFlags.Invite) && game.Turn < 2)
            RequireRoomForInvitation(db, game, seat);

        // A board keeps its size when the configured one changes; a new match takes the new size.
        int? configured = null;
        int Configured() => configured ??= RemoteConfiguration.BoardCells(db);
        var current = game.Board.Length > 0 ? CellsOf(game.Board) : Configured();
        while (game.Turn < theTurn)
            Play(game, seat, cells => cells == current || cells == Configured());

        var endsMatch = game.Turn % Game.TurnsPerMatch == 0;
        if (endsMatch ? theBoard.Length > 0 : theBoardCells != CellsOf(SentRecord(game.Turn - 1).Board))
            throw Refusal.Invalid("board");
        CheckScores(game, mostNewWins: endsMatch ? 1 : 0);
        game.Board = theBoard;
        game.Status &= ~GameFlags.New;
        seat.Options = theOptions.ElementAtOrDefault(seat.Position);
        if (endsMatch)
            EndMatch(game, RemoteConfiguration.WordBonus(db));

        // The last match stays until both have played in the new one, and so have seen its result.
        if (game.Turn % Game.TurnsPerMatch >= 2)
            game.History.RemoveAll(record => record.Turn / Game.TurnsPerMatch != game.Turn / Game.TurnsPerMatch);
        Games.Save(db, game, seat.UserId);
    }

    /// <summary>
    /// The first turn shows an invitation to the invited player, who has only so many waiting; answering it makes it take
    /// one of their places.
    /// </summary>
    private static void RequireRoomForInvitation(Transaction db, Game game, Seat seat)
    {
        if (seat.Position == 0 && game.Turn == 0 && game.OpponentOf(seat.UserId) is { } invited
            && Games.CountUnansweredInvitations(db, invited.UserId) >= RemoteConfiguration.MaxGames(db))
            throw new Refusal(CloudError.TooManyGames, "That player has too many invitations waiting.");
        if (seat.Position == 1 && Games.CountRunning(db, seat.UserId) >= RemoteConfiguration.MaxGames(db))
            throw new Refusal(CloudError.TooManyGames, "A player has as many games as are allowed.");
    }

    /// <summary>An app that got no answer sends its turn again, perhaps when the opponent has already moved.</summary>
    private void RequireRepeat(Game game, Seat seat)
    {
        var turn = theTurn - 1;
        if (turn < 0 || Game.PositionOf(turn) != seat.Position)
            throw Refusal.Denied("That turn is not the caller's.");
        if (!game.History.Any(SentRecord(turn).IsSameAs))
            throw new Refusal(CloudError.Conflict, "That turn has been played otherwise.");
    }

    private static int CellsOf(string board) => board.AsSpan().Count(',') + 1;

    private void Play(Game game, Seat seat, Func<int, bool> fits)
    {
        if (Game.PositionOf(game.Turn) != seat.Position)
            throw Refusal.Denied("That turn is not the caller's.");
        if (game.Turn / Game.TurnsPerMatch != seat.ActiveMatch)
            throw Refusal.Denied("The last match's reward has not been collected.");

        var (record, cells) = Sent(game.Turn);
        game.History.Add(fits(cells) ? record : throw Refusal.Invalid("turn record"));
        game.Turn++;
    }

    /// <summary>The app's scores must make sense; which of them is right, the history tells.</summary>
    private void CheckScores(Game game, int mostNewWins)
    {
        var gains = game.Seats.Zip(theScores, (seat, score) => (long)score - seat.Score).ToList();
        if (gains.Any(gain => gain < 0) || gains.Sum() > mostNewWins)
            throw Refusal.Denied("A score only goes up, by one and at the end of a match.");
    }

    private static void EndMatch(Game game, IReadOnlyDictionary<int, int> wordBonus)
    {
        var match = game.Turn / Game.TurnsPerMatch - 1;
        foreach (var seat in game.Seats)
        {
            if (MatchResult.Of(game, seat, match, wordBonus).Outcome > 0)
                seat.Score++;
            seat.Options = 0;
            if (seat.Status != SeatStatus.Resigned)
                seat.Status = SeatStatus.RewardWaiting;
        }
    }

    private TurnRecord SentRecord(int turn) => Sent(turn).Record;

    private (TurnRecord Record, int Cells) Sent(int turn) =>
        theHistory.Find(sent => sent.Record.Turn == turn) is { Record: not null } found ? found : throw Refusal.Invalid("hist");

    private static int[] ReadSides(JsonObject fields, string name, int max) =>
        [.. fields.List(name, 2).Select(side => (int)side.AsNumber(name, 0, max))];
}
