namespace Tavrin;

/// <summary>Sharing, as a desktop does it: the text goes onto the clipboard, and a toast says so.</summary>
public static class ShareSheet
{
    public static void Share(string text, string notice)
    {
        Device.Current.Window.Clipboard = RichText.ToPlain(text);
        Toast.Show(notice, Icons.Copy, seconds: 6);
    }
}
