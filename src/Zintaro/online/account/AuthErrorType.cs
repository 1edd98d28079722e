/*
 * Gives account code one vocabulary for how an operation ended. A numeric code from the cloud
 * passes through AuthError to become an AuthErrorType, and ToReadableString turns that into text
 * for the user by way of a localization key. Some results, such as Unavailable and Unsupported,
 * are not in that mapping: the provider bridges raise them in an AuthException.
 */
using Zintaro.Cloud;

namespace Tavrin;

/// <summary>How an account operation ended.</summary>
public enum AuthErrorType
{
    None = 0,
    InvalidCredential = 1,
    UserDisabled = 2,
    UserBanned = 3,
    EmailInUse = 4,
    CredentialInUse = 5,
    InvalidEmail = 6,
    InvalidPassword = 7,
    UserNotFound = 8,
    AlreadyLinked = 9,
    Expired = 10,
    Cancelled = 11,
    Unsupported = 12,
    Unavailable = 13,
    LimitReached = 14,
    InvalidDisplayName = 15,
    RequiresRecentLogin = 16,
    RequiresConsent = 17,
    ServerBusy = 18,
    Other = 999,
}

/// <summary>Translates the identity service's error codes into results, and results into texts.</summary>
public static class AuthErrorExtension
{
    /// <summary>
    /// The cast from int checks nothing, so a number that CloudError doesn't define ends as Other
    /// instead of failing. WrongPassword becomes InvalidPassword and SessionExpired becomes
    /// Expired; the other named codes keep their names.
    /// </summary>
    public static AuthErrorType AuthError(int fbError) => (CloudError)fbError switch
    {
        0 => AuthErrorType.None,
        CloudError.InvalidCredential => AuthErrorType.InvalidCredential,
        CloudError.UserDisabled => AuthErrorType.UserDisabled,
        CloudError.EmailInUse => AuthErrorType.EmailInUse,
        CloudError.RequiresRecentLogin => AuthErrorType.RequiresRecentLogin,
        CloudError.CredentialInUse => AuthErrorType.CredentialInUse,
        CloudError.InvalidEmail => AuthErrorType.InvalidEmail,
        CloudError.WrongPassword => AuthErrorType.InvalidPassword,
        CloudError.UserNotFound => AuthErrorType.UserNotFound,
        CloudError.AlreadyLinked => AuthErrorType.AlreadyLinked,
        CloudError.SessionExpired => AuthErrorType.Expired,
        CloudError.Cancelled => AuthErrorType.Cancelled,
        CloudError.ServerBusy => AuthErrorType.ServerBusy,
        _ => AuthErrorType.Other,
    };

    /// <summary>
    /// Cancelled counts as an error too, so a caller that wants to treat it differently must test
    /// for it.
    /// </summary>
    public static bool IsError(this AuthErrorType e) => e != AuthErrorType.None;

    /// <summary>
    /// Other has no arm of its own and takes the default, as would a new result until it gets a key
    /// here. Keys can't be built from the member's name: RequiresRecentLogin gives
    /// auth_reauthenticate_required.
    /// </summary>
    public static string ToLocaKey(this AuthErrorType e) => e switch
    {
        AuthErrorType.None => "",
        AuthErrorType.InvalidCredential => "auth_error_invalid_credentials",
        AuthErrorType.UserDisabled => "auth_error_user_disabled",
        AuthErrorType.UserBanned => "auth_error_user_banned",
        AuthErrorType.EmailInUse => "auth_error_email_in_use",
        AuthErrorType.CredentialInUse => "auth_error_credential_in_use",
        AuthErrorType.InvalidEmail => "auth_error_invalid_email",
        AuthErrorType.InvalidPassword => "auth_error_invalid_password",
        AuthErrorType.UserNotFound => "auth_error_user_not_found",
        AuthErrorType.AlreadyLinked => "auth_error_already_linked",
        AuthErrorType.Expired => "auth_error_expired",
        AuthErrorType.Cancelled => "auth_error_cancelled",
        AuthErrorType.Unsupported => "auth_error_unsupported",
        AuthErrorType.Unavailable => "auth_error_unavailable",
        AuthErrorType.LimitReached => "auth_error_limit_reached",
        AuthErrorType.InvalidDisplayName => "auth_error_invalid_display_name",
        AuthErrorType.RequiresRecentLogin => "auth_reauthenticate_required",
        AuthErrorType.RequiresConsent => "auth_consent_required",
        AuthErrorType.ServerBusy => "line_server_busy",
        _ => "line_unknown_error",
    };

    public static string ToReadableString(this AuthErrorType e) => e.ToLocaKey().Localized();
}
