/*
 * Carries a broken rule as an exception from wherever it is noticed to whoever answers the
 * request. The factories and the CloudError constructor take the error itself as the code and
 * derive the HTTP status from it, while the primary constructor takes both numbers as given.
 */
using static Microsoft.AspNetCore.Http.StatusCodes;

namespace Zintaro.Server;

/// <summary>Ends a request with a status and a code, and undoes whatever its transaction had done.</summary>
internal sealed class Refusal(int status, int code, string message) : Exception(message)
{
    public Refusal(CloudError error, string message) : this(StatusOf(error), (int)error, message)
    {
    }

    public int Status => status;

    public int Code => code;

    public static Refusal Invalid(string what) => new(CloudError.Invalid, $"Missing or malformed: {what}.");

    public static Refusal NotFound(string what) => new(CloudError.NotFound, $"No such {what}.");

    public static Refusal Denied(string why = "Not allowed.") => new(CloudError.Denied, why);

    public static Refusal NotSignedIn() => new(CloudError.SessionExpired, "The token is missing, invalid or expired.");

    /// <summary>
    /// Several errors share a status, so only the code tells them apart: Denied and UserDisabled
    /// both give 403. An error without an arm, such as WrongPassword or EmailInUse, gives 400.
    /// </summary>
    private static int StatusOf(CloudError error) => error switch
    {
        CloudError.SessionExpired => Status401Unauthorized,
        CloudError.Denied or CloudError.UserDisabled or CloudError.RequiresRecentLogin => Status403Forbidden,
        CloudError.NotFound => Status404NotFound,
        CloudError.Conflict => Status409Conflict,
        CloudError.TooLarge => Status413PayloadTooLarge,
        CloudError.TooManyRequests => Status429TooManyRequests,
        CloudError.ServerFault or CloudError.ServerBusy => Status503ServiceUnavailable,
        _ => Status400BadRequest,
    };
}
