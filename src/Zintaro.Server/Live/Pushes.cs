/*
 * Lets a player notify another player of the same game. Send checks the kind, then both players'
 * part in the game, then the game's token, and only then looks up the receiver's registration. The
 * switchboard passes the message to that user's live devices with the same push token. The caller
 * gets the same empty answer whether or not there is one.
 */
namespace Zintaro.Server;

/// <summary>The function that words a notification and sends it to the opponent's registered device.</summary>
internal static class Pushes
{
    private const int NotAllowed = 1;
    private const int TokenExpired = 2;
    private const int MaxMessageLength = 80;

    private enum Kind
    {
        SwapTurn = 1,
        Win = 3,
        Loss = 4,
        Draw = 5,
        Invite = 7,
        Chat = 8,
    }

    public static void Map(Api api) => api.TellingFunction(HttpMethods.Post, "fcm/send", Send);

    private static JsonObject Send(Transaction db, Caller caller, Call call)
    {
        var sender = Players.Of(db, caller);
        var (to, token, kind) = (call.Body.Text("to"), call.Body.Text("tkn"), (Kind)call.Body.Count("t"));
        var text = call.Body.OptionalText("msg", MaxMessageLength) ?? "";
        // The cast takes any number, so the gaps are caught here: 3 passes, 2 and 6 are refused.
        if (!Enum.IsDefined(kind))
            throw Refusal.Invalid("t");
        if (Games.Find(db, Game.IdInToken(token)) is not { } game || !game.IsPlaying(caller.Id) || !game.Has(to))
            throw new Refusal(StatusCodes.Status403Forbidden, NotAllowed, "A push goes to a player of one's own game only.");
        // The id in the token found the game; the whole token must match as well.
        if (token != game.Token || game.TokenExpiryInMs <= db.NowInMs)
            throw new Refusal(StatusCodes.Status400BadRequest, TokenExpired, "The game's token has expired.");

        var registration = Nodes.Get(db, NodePath.DeviceToken(to));
        if (game.IsPlaying(to) && (string?)registration?["t"] is { } pushToken)
        {
            var message = Word(kind, Wording.For((string?)registration["l"]), sender.Name, text);
            // This runs on a read, which commits nothing: the push is told once the read has ended.
            db.AfterCommit(switchboard => switchboard.Push(to, pushToken, message));
        }

        return [];
    }

    /// <summary>
    /// Of the kinds that Send lets through, only Chat reaches the last case and uses the caller's
    /// text.
    /// </summary>
    private static PushMessage Word(Kind kind, Wording words, string sender, string text) => new(sender, kind switch
    {
        Kind.SwapTurn => words.YourTurn,
        Kind.Win => words.MatchWon,
        Kind.Loss => words.MatchLost,
        Kind.Draw => words.MatchDrawn,
        Kind.Invite => words.Invited,
        _ => text,
    });
}
