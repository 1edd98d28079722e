namespace Zintaro.Desktop;

/// <summary>Tells http and https addresses from everything else.</summary>
internal static class WebAddress
{
    public static Uri? Parse(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;
}
