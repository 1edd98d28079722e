namespace Zintaro.Desktop;

/// <summary>How the program was asked to run.</summary>
public sealed record LaunchOptions
{
    public const string DefaultProfile = "default";
    public const int DefaultPort = 7480;

    public string Profile { get; init; } = DefaultProfile;

    /// <summary>The server to play on; null for the one that this computer's windows host between them.</summary>
    public Uri? Server { get; init; }

    public int LocalPort { get; init; } = DefaultPort;

    public bool KeepsLog { get; init; }

    public string? Link { get; init; }

    /// <summary>The window's first size; null fits it to the display.</summary>
    public SKSizeI? WindowSize { get; init; }

    public string DataFolder { get; init; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Zintaro");

    public Uri ServerAddress => Server ?? new UriBuilder(Uri.UriSchemeHttp, "127.0.0.1", LocalPort).Uri;
}
