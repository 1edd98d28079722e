using System.Runtime.InteropServices;

namespace Zintaro.Desktop;

/// <summary>The browser and the desktop's notifications.</summary>
internal sealed partial class DesktopShell(Uri server) : IShell
{
    public bool OpenUrl(string url) => WebAddressOf(url) is { } address && SDL_OpenURL(address.AbsoluteUri);

    // A desktop has no store: the server's download page stands in for it.
    public Uri? WebAddressOf(string url) =>
        url.StartsWith("market://", StringComparison.Ordinal) ? new Uri(server, "play") : WebAddress.Parse(url);

    public void OpenAppSettings() => throw new NotSupportedException("A desktop has no settings page for a program.");

    public bool Notify(string title, string body) =>
        SDL_RequestNotificationPermission() && SDL_ShowNotification(title, AsPlainText(body), 0, 0, 0) != 0;

    // Notification services on Linux read a body as markup, and a body may quote another player.
    private static string AsPlainText(string body) => OperatingSystem.IsLinux() ? body.Replace('<', '‹').Replace('>', '›') : body;

    // The binding lacks these two.
    [LibraryImport("SDL3")]
    [return: MarshalAs(UnmanagedType.U1)]
    private static partial bool SDL_RequestNotificationPermission();

    [LibraryImport("SDL3", StringMarshalling = StringMarshalling.Utf8)]
    private static partial uint SDL_ShowNotification(string title, string message, nint image, nint actions, int actionCount);
}
