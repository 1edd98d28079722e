using Zintaro.Cloud;

namespace Tavrin;

public sealed partial class DynamicLink
{
    /// <summary>Describes a link that names the local player.</summary>
    public static Components GetComponents(string path, string identifier, string title, string description, Uri image)
    {
        var player = Auth.Shared.LocalUser?.Player ?? throw new InvalidOperationException("Nobody is signed in.");
        var (id, name) = (Uri.EscapeDataString(identifier), Uri.EscapeDataString(player.DisplayName));
        var prefix = Settings.DynamicLinkUrl + path;
        return new Components(new Uri($"{prefix}?id={id}&name={name}&tag={player.Tag}"), prefix, title, description, image);
    }

    /// <summary>Asks for a short link, which can't be guessed. The callback gets null when there is none to be had.</summary>
    public void GetShortDynamicLink(
        string path, string inviteId, string title, string description, Uri image, Action<Uri?> callback) =>
        Shorten(GetComponents(path, inviteId, title, description, image), callback).Forget();

    private static async Task Shorten(Components components, Action<Uri?> callback)
    {
        Uri? shortLink = null;
        try
        {
            var links = FirebaseManager.Shared.Cloud.Links;
            shortLink = await links.Shorten(components.Link, components.Title, components.Description);
        }
        catch (OperationCanceledException)
        {
            Log.Error("[DynamicLink] GetShortDynamicLink was canceled.");
        }
        catch (CloudException exception)
        {
            Log.Error("[DynamicLink] GetShortDynamicLink encountered an error: " + exception.Message);
        }

        callback(shortLink);
    }

    /// <summary>The app that opens a link on a phone, and where somebody who lacks it is sent.</summary>
    public sealed record AppParameters(string PackageId, string MinimumVersion, string FallbackUrl, string? StoreId = null);

    /// <summary>A link in its long form. Our server needs only the link and the texts, as it hosts the rest.</summary>
    public sealed record Components(Uri Link, string DomainPrefix, string Title, string Description, Uri Image)
    {
        public AppParameters Apple => new(Settings.PackageId, "1.0.0", Settings.DownloadURL, Settings.AppleId);

        public AppParameters Android => new(Settings.PackageId, "1000000", Settings.DownloadURL);
    }
}
