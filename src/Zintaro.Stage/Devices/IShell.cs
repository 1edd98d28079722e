namespace Zintaro.Stage;

/// <summary>The desktop around the window.</summary>
public interface IShell
{
    /// <summary>Hands an address to the browser. False when nothing took it.</summary>
    bool OpenUrl(string url);

    /// <summary>The web address that <see cref="OpenUrl"/> would open for this one; null where it leads to none.</summary>
    Uri? WebAddressOf(string url);

    /// <summary>Opens the system's settings for the program; throws where there are none.</summary>
    void OpenAppSettings();

    /// <summary>Shows a notification of the desktop's own. False when the desktop has none.</summary>
    bool Notify(string title, string body);
}
