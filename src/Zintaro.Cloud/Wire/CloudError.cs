namespace Zintaro.Cloud;

/// <summary>Why a call failed. The numbers go over the wire as "err".</summary>
public enum CloudError
{
    InvalidCredential = 4,
    UserDisabled = 5,
    EmailInUse = 8,
    RequiresRecentLogin = 9,
    CredentialInUse = 10,
    InvalidEmail = 11,
    WrongPassword = 12,
    UserNotFound = 14,
    AlreadyLinked = 15,

    /// <summary>Nobody is signed in, or the token is forged or expired, or its sign-in has been ended.</summary>
    SessionExpired = 41,

    /// <summary>The user closed a provider's dialog. No server sends this.</summary>
    Cancelled = 58,

    /// <summary>No answer came. The call may or may not have taken effect.</summary>
    Unreachable = 100,
    ServerFault = 101,
    Denied = 102,
    Invalid = 103,
    NotFound = 104,

    /// <summary>The call rests on a state that the server has left behind.</summary>
    Conflict = 105,
    TooLarge = 106,
    TooManyRequests = 107,
    WeakPassword = 108,
    TooManyGames = 109,

    /// <summary>The server has no room for another connection just now. Nothing was done.</summary>
    ServerBusy = 110,
}
