/*
 * Sends push requests about a game to a cloud function, without making the caller wait. Send
 * starts Post, which builds the body and reads the reply. If the game's token has expired, it is
 * refreshed and Send runs once more, marked as a retry.
 */
using System.Net;

namespace Tavrin;

public sealed partial class Messaging
{
    /// <summary>
    /// The limit includes the dots: 79 characters pass unchanged, while 80 or more are cut to 77
    /// plus three dots.
    /// </summary>
    private const int MaxMessageLength = 80;
    private const string Ellipsis = "...";

    /// <summary>What a push is about, from the receiver's side.</summary>
    public enum NotificationType
    {
        /// <summary>
        /// The number itself travels in the request's "t" field, so renumbering changes what the
        /// server is told.
        /// </summary>
        SwapTurn = 1,
        Join = 2,
        Win = 3,
        Loss = 4,
        Draw = 5,
        Resign = 6,
        Invite = 7,
        Chat = 8,
    }

    /// <summary>Why the server did not send a push.</summary>
    public enum FcmErrorType
    {
        None = 0,
        NotAllowed = 1,
        TokenExpired = 2,
        Unknown = 255,
    }

    /// <summary>Asks the server to push the game's opponent. Nobody hears whether it did.</summary>
    public static void Send(BaseGameData gameData, NotificationType type, string message = "", bool isRetry = false) =>
        Post(gameData, type, message, isRetry).Forget();

    /// <summary>As much of a message as a push carries.</summary>
    public static string Abridge(string message) =>
        message.Length < MaxMessageLength ? message : message.Truncate(MaxMessageLength - Ellipsis.Length) + Ellipsis;

    private static async Task Post(BaseGameData gameData, NotificationType type, string message, bool isRetry)
    {
        // Needs both a game token and an opponent; otherwise nothing is sent.
        if (gameData is not { Token.Length: > 0, Other: { } opponent })
            return;

        Log.Info("[Messaging] Sending notification to " + opponent.UserId);
        var body = new JsonObject { ["to"] = opponent.UserId, ["tkn"] = gameData.Token, ["t"] = (int)type };
        if (message.Length > 0)
            body["msg"] = Abridge(message);

        var reply = await Request.Post(Settings.CloudFunctionFCM, body);
        var hasTokenExpired = reply is { HttpCode: (int)HttpStatusCode.BadRequest, Error: (int)FcmErrorType.TokenExpired };
        if (hasTokenExpired && !isRetry)
            await RefreshTokenAndRetrySend(gameData, type, message);
    }

    private static async Task RefreshTokenAndRetrySend(BaseGameData gameData, NotificationType type, string message)
    {
        // Post reads the token from gameData again, so the retry carries the refreshed one. The
        // flag stops a second expiry from looping.
        if (await gameData.RefreshGameToken())
            Send(gameData, type, message, isRetry: true);
    }
}
