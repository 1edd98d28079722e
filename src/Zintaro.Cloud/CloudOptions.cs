namespace Zintaro.Cloud;

/// <summary>How a client reaches its server. Time-outs run on real time, whatever clock the client was given.</summary>
public sealed record CloudOptions
{
    public TimeSpan CallTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>Carries the HTTP calls in place of the client's own connection pool; it stays the caller's to dispose.</summary>
    public HttpMessageHandler? Handler { get; init; }
}
