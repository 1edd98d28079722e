namespace Tavrin.Apple;

/// <summary>Apple's guess whether a person is signing in.</summary>
public enum RealUserStatus
{
    Unsupported,
    Unknown,
    LikelyReal,
}

/// <summary>What has become of an earlier sign-in.</summary>
public enum CredentialState
{
    Revoked,
    Authorized,
    NotFound,
    Transferred,
}

/// <summary>Why a sign-in failed.</summary>
public enum AuthorizationErrorCode
{
    Unknown = 1000,
    Canceled = 1001,
    InvalidResponse = 1002,
    NotHandled = 1003,
    Failed = 1004,
}
