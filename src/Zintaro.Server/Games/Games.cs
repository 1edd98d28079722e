namespace Zintaro.Server;

/// <summary>The stored games. Saving one is what stamps it and signals the other player.</summary>
internal static class Games
{
    public static Game? Find(Transaction db, string id)
    {
        var row = db.One<(string? Key, int Status, int Turn, string Board, string History, long Expiry, bool Chat, long Stamp)>(
            "SELECT dictionary, status, turn, board, history, token_expiry, has_chat, stamp FROM games WHERE id = @id",
            new { id }, static row => (row.GetString(0), row.GetInt32(1), row.GetInt32(2), row.GetString(3), row.GetString(4),
                row.GetInt64(5), row.GetBoolean(6), row.GetInt64(7)));
        if (row.Key is null)
            return null;

        var game = new Game
        {
            Id = id,
            Dictionary = row.Key,
            Status = (GameFlags)row.Status,
            Turn = row.Turn,
            Board = row.Board,
            TokenExpiryInMs = row.Expiry,
            HasChat = row.Chat,
            StampInMs = row.Stamp,
        };
        game.History.AddRange(TurnRecord.ReadHistory(row.History));
        game.Seats.AddRange(db.All("""
            SELECT game AS GameId, position, user AS UserId, status, options, score, active_match AS ActiveMatch,
                last_reward AS LastReward
            FROM seats WHERE game = @id ORDER BY position
            """, new { id }, static row => new Seat
        {
            GameId = row.GetString(0),
            Position = row.GetInt32(1),
            UserId = row.GetString(2),
            Status = (SeatStatus)row.GetInt32(3),
            Options = row.GetInt32(4),
            Score = row.GetInt32(5),
            ActiveMatch = row.GetInt32(6),
            LastReward = row.IsDBNull(7) ? null : row.GetString(7),
        }));
        return game;
    }

    /// <summary>A game that the caller has a seat in, with that seat.</summary>
    public static (Game Game, Seat Seat) Open(Transaction db, Caller caller, string id)
    {
        var game = Find(db, id) ?? throw Refusal.NotFound("game");
        return (game, game.SeatOf(caller.Id) ?? throw Refusal.Denied("That is somebody else's game."));
    }

    /// <summary>The user's games in the order of their last change.</summary>
    public static List<Game> Of(Transaction db, string userId, long afterInMs = 0, bool withResigned = true) =>
    [
        .. db.All<string>("""
            SELECT id FROM seats JOIN games ON id = game
            WHERE user = @userId AND stamp > @afterInMs AND (@withResigned OR seats.status <> @Resigned) ORDER BY stamp
            """, new { userId, afterInMs, withResigned, SeatStatus.Resigned }).Select(id => Find(db, id)).OfType<Game>(),
    ];

    /// <summary>The games that take one of the user's places: an invitation only once the user has answered it.</summary>
    public static int CountRunning(Transaction db, string userId) => db.One<int>("""
        SELECT count(*) FROM seats JOIN games ON id = game
        WHERE user = @userId AND seats.status <> @Resigned AND NOT (position = 1 AND turn < 2 AND games.status & @Invite)
        """, new { userId, SeatStatus.Resigned, GameFlags.Invite });

    /// <summary>
    /// Invitations to the user that wait for the user's answer. One whose first turn is yet to be played is not counted: the
    /// app neither shows it nor leaves it, so one stranger could otherwise keep everybody else from inviting the user.
    /// </summary>
    public static int CountUnansweredInvitations(Transaction db, string userId) => db.One<int>("""
        SELECT count(*) FROM seats JOIN games ON id = game
        WHERE user = @userId AND seats.status <> @Resigned AND position = 1 AND turn = 1 AND games.status & @Invite
        """, new { userId, SeatStatus.Resigned, GameFlags.Invite });

    public static bool AreOpponents(Transaction db, string userId, string otherId) => db.Any("""
        SELECT 1 FROM seats own JOIN seats other ON other.game = own.game
        WHERE own.user = @userId AND own.status <> @Resigned AND other.user = @otherId
        """, new { userId, otherId, SeatStatus.Resigned });

    /// <summary>The oldest waiting game of another player who is not banned, or else the user's own.</summary>
    public static Game? FindWaiting(Transaction db, string dictionary, string userId) => db.One<string>("""
        SELECT id FROM games JOIN seats ON game = id
        WHERE waiting AND dictionary = @dictionary AND NOT EXISTS (SELECT 1 FROM nodes WHERE path = @bans || user)
        ORDER BY user = @userId, games.rowid LIMIT 1
        """, new { dictionary, userId, bans = NodePath.Ban("") }) is { } id ? Find(db, id) : null;

    public static void Save(Transaction db, Game game, string changedBy)
    {
        // Apps ask for what changed after the last stamp they saw, so stamps never repeat or go back, whatever the clock does.
        game.StampInMs = db.One("UPDATE server SET last_stamp = max(last_stamp + 1, @NowInMs) RETURNING last_stamp",
            new { db.NowInMs }, static row => row.GetInt64(0));
        var row = new
        {
            game.Id,
            game.Dictionary,
            game.Status,
            game.Turn,
            game.Board,
            historyText = TurnRecord.WriteHistory(game.History),
            game.TokenExpiryInMs,
            game.HasChat,
            game.StampInMs,
            game.IsWaiting,
        };
        db.Execute("""
            INSERT INTO games
            VALUES (@Id, @Dictionary, @Status, @Turn, @Board, @historyText, @TokenExpiryInMs, @HasChat, @StampInMs, @IsWaiting)
            ON CONFLICT DO UPDATE SET status = @Status, turn = @Turn, board = @Board, history = @historyText,
                token_expiry = @TokenExpiryInMs, stamp = @StampInMs, waiting = @IsWaiting
            """, row);

        // A turn changes one seat at most; the other's pages are left as they are, so a commit has fewer to write.
        foreach (var seat in game.Seats)
        {
            db.Execute("""
                INSERT INTO seats VALUES (@GameId, @Position, @UserId, @Status, @Options, @Score, @ActiveMatch, @LastReward)
                ON CONFLICT DO UPDATE SET user = excluded.user, status = excluded.status, options = excluded.options,
                    score = excluded.score, active_match = excluded.active_match, last_reward = excluded.last_reward
                WHERE (user, status, options, score, active_match, last_reward)
                    IS NOT (excluded.user, excluded.status, excluded.options, excluded.score, excluded.active_match,
                        excluded.last_reward)
                """, seat);
        }

        if (game.OpponentOf(changedBy) is { Status: not SeatStatus.Resigned } opponent)
            Nodes.SetMember(db, NodePath.Signals(opponent.UserId), "o", Secrets.NewId());
    }

    public static void OpenChat(Transaction db, Game game) =>
        db.Execute("UPDATE games SET has_chat = 1 WHERE id = @Id", new { game.Id });

    /// <summary>The game itself stays, so that the player's other devices learn of it too.</summary>
    public static void Resign(Transaction db, Game game, string userId)
    {
        if (game.SeatOf(userId) is not { Status: not SeatStatus.Resigned } seat)
            return;
        seat.Status = SeatStatus.Resigned;
        if (game.Seats.All(other => other.Status == SeatStatus.Resigned))
        {
            game.History.Clear();
            ChatRooms.Clear(db, game.Id);
        }

        Nodes.SetMember(db, NodePath.ChatMarkers(userId), game.Id, null);
        Save(db, game, userId);
    }

    public static void Delete(Transaction db, Game game) => db.Execute("DELETE FROM games WHERE id = @Id", new { game.Id });
}
