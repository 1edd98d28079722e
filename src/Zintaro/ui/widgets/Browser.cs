namespace Tavrin;

/// <summary>Opens web addresses. Where no browser opens, the address goes onto the clipboard, and a toast says so.</summary>
public static class Browser
{
    public static void Open(string url, string copiedKey = "line_link_copied_for_browser")
    {
        var shell = Device.Current.Shell;
        if (shell.OpenUrl(url) || shell.WebAddressOf(url) is not { } address)
            return;
        Device.Current.Window.Clipboard = address.AbsoluteUri;
        Toast.Show(copiedKey.Localized(), Icons.Copy);
    }
}
