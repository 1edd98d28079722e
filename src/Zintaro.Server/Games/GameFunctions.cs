namespace Zintaro.Server;

/// <summary>The functions that start and leave games.</summary>
internal static class GameFunctions
{
    public static void Map(Api api)
    {
        // The two ones are the version and the type of the game, of which there are no others.
        api.Function(HttpMethods.Get, "game/find/1/1/{dictionary}", Find);
        api.Function(HttpMethods.Get, "game/versus/{opponent}/1/1/{dictionary}", Versus);
        api.Function(HttpMethods.Post, "game/refreshToken/{game}", RefreshToken);
        api.Function(HttpMethods.Post, "game/resign/{game}", Resign);
        api.Function(HttpMethods.Post, "game/createChat/{game}", CreateChat);
    }

    /// <summary>The game that a function's path names, for a registered player who has a seat in it.</summary>
    public static (Game Game, Seat Seat) Open(Transaction db, Caller caller, Call call)
    {
        Players.Of(db, caller);
        return Games.Open(db, caller, call.Http.RouteValue("game"));
    }

    private static JsonObject Find(Transaction db, Caller caller, Call call)
    {
        var player = Players.Of(db, caller);
        var dictionary = Wording.ReadLanguage(call.Http.RouteValue("dictionary"));
        var game = Games.FindWaiting(db, dictionary, player.Id) ?? Create(db, dictionary, GameFlags.Random);
        if (!game.Has(player.Id))
        {
            Seat(db, game, player);
            Games.Save(db, game, player.Id);
        }

        return Reply(db, game);
    }

    private static JsonObject Versus(Transaction db, Caller caller, Call call)
    {
        var player = Players.Of(db, caller);
        var game = Create(db, Wording.ReadLanguage(call.Http.RouteValue("dictionary")), GameFlags.Invite);
        var opponent = Players.Find(db, call.Http.RouteValue("opponent")) ?? throw Refusal.NotFound("player");
        if (opponent.Id == player.Id)
            throw Refusal.Denied("It takes two to play.");
        // An invitation takes none of the invited player's places until it is answered, so strangers can't fill them; but
        // there are only so many of them, whoever sent them.
        if (Games.CountUnansweredInvitations(db, opponent.Id) >= RemoteConfiguration.MaxGames(db))
            throw new Refusal(CloudError.TooManyGames, "That player has too many invitations waiting.");
        Seat(db, game, player);
        game.Seat(opponent.Id);
        Games.Save(db, game, player.Id);
        return Reply(db, game);
    }

    private static JsonObject RefreshToken(Transaction db, Caller caller, Call call)
    {
        // Both players share the token, so one that is still good is not taken from the other.
        var (game, _) = Open(db, caller, call);
        if (game.TokenExpiryInMs <= db.NowInMs)
        {
            game.RenewToken(db.NowInMs);
            Games.Save(db, game, caller.Id);
        }

        return new JsonObject { ["token"] = game.Token };
    }

    private static JsonObject Resign(Transaction db, Caller caller, Call call)
    {
        Games.Resign(db, Open(db, caller, call).Game, caller.Id);
        return [];
    }

    private static JsonObject CreateChat(Transaction db, Caller caller, Call call)
    {
        Games.OpenChat(db, Open(db, caller, call).Game);
        return [];
    }

    private static Game Create(Transaction db, string dictionary, GameFlags origin)
    {
        var game = new Game { Id = Secrets.NewId(), Dictionary = dictionary, Status = GameFlags.New | origin };
        game.RenewToken(db.NowInMs);
        return game;
    }

    private static void Seat(Transaction db, Game game, Player player)
    {
        if (Games.CountRunning(db, player.Id) >= RemoteConfiguration.MaxGames(db))
            throw new Refusal(CloudError.TooManyGames, "A player has as many games as are allowed.");
        game.Seat(player.Id);
    }

    private static JsonObject Reply(Transaction db, Game game) =>
        new() { ["game"] = new JsonObject { ["id"] = game.Id, ["data"] = game.ToDocument(db) } };
}
