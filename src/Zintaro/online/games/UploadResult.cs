namespace Tavrin;

/// <summary>What became of a turn that was sent to the server.</summary>
public enum UploadResult
{
    Accepted,

    /// <summary>The server gave no verdict, so the turn is to be sent again.</summary>
    Postponed,
    Refused,
}
