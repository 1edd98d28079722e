namespace Zintaro.Cloud;

/// <summary>
/// Tells servers apart. Every answer names the server that gave it, so that a client whose server has gone does not take
/// another one's refusals for its own.
/// </summary>
public static class ServerIdentity
{
    public const string Header = "Zintaro-Server";
}
