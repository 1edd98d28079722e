namespace Tavrin;

/// <summary>The server's clock.</summary>
public static class ServerTime
{
    public static long UnixTimeInMilliseconds => Device.Clock.GetUtcNow().ToUnixTimeMilliseconds();
}
