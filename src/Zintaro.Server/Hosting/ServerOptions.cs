namespace Zintaro.Server;

/// <summary>How a server is run.</summary>
public sealed record ServerOptions
{
    /// <summary>Where to listen, separated by semicolons. Port 0 takes any free port.</summary>
    public required string Urls { get; init; }

    public required string DataFolder { get; init; }

    /// <summary>The address for links in mails, where that is not the one listened on.</summary>
    public Uri? PublicUrl { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public RateLimits Limits { get; init; } = new();

    /// <summary>Without it, mail goes to the folder "outbox" in the data folder.</summary>
    public SmtpOptions? Smtp { get; init; }

    /// <summary>
    /// Also hands an outbox mail to the device that asked for it, if that is on this computer. Whoever sits here can then
    /// reset any password, so this is for the server inside a player's own program only.
    /// </summary>
    public bool HandsMailToLocalDevices { get; init; }

    /// <summary>The framework's own settings: the sections "Kestrel" and "Logging".</summary>
    public IConfiguration? Configuration { get; init; }

    public bool Logs { get; init; }
}

/// <summary>The mail server through which mail is sent, always over TLS unless it is on this computer.</summary>
public sealed class SmtpOptions
{
    public required string Host { get; init; }

    public int Port { get; init; } = 587;

    public required string From { get; init; }

    public string? User { get; init; }

    public string? Password { get; init; }
}
