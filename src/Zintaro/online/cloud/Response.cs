using Zintaro.Cloud;

namespace Tavrin;

/// <summary>The server's reasons for refusing an account.</summary>
public enum AccountErrorType
{
    None = 0,
    Removed = 252,
    NotExist = 253,
    InvalidToken = 254,
    Unknown = 255,
}

/// <summary>A cloud function's reply. It has no JSON when no readable answer came.</summary>
public sealed record Response(long HttpCode, JsonObject? Json)
{
    public const string ResponseOk = FunctionReply.Ok;
    public const string ResponseNok = FunctionReply.Refused;

    public bool Success => Json?["result"].AsText() == ResponseOk;

    /// <summary>The server's error code, whose meaning depends on the function.</summary>
    public int Error => Json?["err"].AsInt() ?? (int)AccountErrorType.Unknown;
}
