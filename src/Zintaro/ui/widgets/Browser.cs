namespace Tavrin;

/// <summary>Opens web addresses. Where no browser opens, a web address goes onto the clipboard, and a toast says so.</summary>
public static class Browser
{
    public static void Open(string url, string copiedKey = "line_link_copied_for_browser")
    {
        if (Device.Current.Shell.OpenUrl(url) || !IsWebAddress(url))
            return;
        Device.Current.Window.Clipboard = url;
        Toast.Show(copiedKey.Localized(), Icons.Copy);
    }

    private static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https";
}
