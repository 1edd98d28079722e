namespace Zintaro.Cloud;

/// <summary>A function's answer as it came, whatever its status.</summary>
public sealed record FunctionReply(int Status, string Body)
{
    public const string Ok = ":)";
    public const string Refused = ":(";
    public const int NoAccount = 253;
    public const int InvalidToken = 254;
}
