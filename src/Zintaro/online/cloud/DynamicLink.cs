using System.Text.RegularExpressions;
using Zintaro.Cloud;

namespace Tavrin;

/// <summary>Makes invitation links, and takes in those that come as an argument or are pasted or dropped.</summary>
public sealed partial class DynamicLink : Component
{
    private readonly Dictionary<string, Result> theDynamicLinks = [];
    private string? theUnresolvedText;

    public event EventHandler<Result>? DynamicLinkReceived;

    public void Initialize()
    {
        if (!FirebaseManager.Shared.IsEnabled)
            return;

        Input.TextOffered += OnDeepLink;
        FirebaseManager.Shared.Cloud.Connected += () => OnDeepLink(theUnresolvedText);
        OnDeepLink(Device.Current.LaunchLink);
    }

    /// <summary>Hands out the newest link of a path, once.</summary>
    public Result? GetDynamicLink(string path) => theDynamicLinks.Remove(path, out var link) ? link : null;

    /// <summary>Asks for a short link that names the local player. The callback gets null when there is none to be had.</summary>
    public void GetShortDynamicLink(string path, string inviteId, string title, string description, Action<Uri?> callback) =>
        Shorten(GetComponents(path, inviteId), title, description, callback).Forget();

    /// <summary>Stores and announces a link in its long form.</summary>
    public void ParseDynamicLink(Uri uri)
    {
        Log.Info("[DynamicLink] ParseDynamicLink: " + uri.AbsolutePath);
        var names = uri.Query.Split(['?', '&'], StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('=')[0]);
        if (names.CountBy(name => name).Any(name => name.Value > 1))
            return;

        var parameters = uri.ParseQueryString().ToDictionary(pair => pair.Key, pair => Uri.UnescapeDataString(pair.Value));
        var link = theDynamicLinks[uri.AbsolutePath] = new Result(uri.AbsolutePath, parameters);
        DynamicLinkReceived?.Invoke(this, link);
    }

    protected override void OnDestroy() => Input.TextOffered -= OnDeepLink;

    private static Uri GetComponents(string path, string identifier)
    {
        var player = Auth.Shared.LocalUser?.Player ?? throw new InvalidOperationException("Nobody is signed in.");
        var (id, name) = (Uri.EscapeDataString(identifier), Uri.EscapeDataString(player.DisplayName));
        return new Uri($"{Settings.DynamicLinkUrl}{path}?id={id}&name={name}&tag={player.Tag}");
    }

    private static async Task Shorten(Uri longLink, string title, string description, Action<Uri?> callback)
    {
        Uri? shortLink = null;
        try
        {
            shortLink = await FirebaseManager.Shared.Cloud.Links.Shorten(longLink, title, description);
        }
        catch (CloudException exception)
        {
            Log.Error("[DynamicLink] GetShortDynamicLink encountered an error: " + exception.Message);
        }

        callback(shortLink);
    }

    // People paste the whole invitation as they got it, so the link is picked out of its sentence.
    [GeneratedRegex(@"https?://\S*[^\s.,;:!?)>""']")]
    private static partial Regex LinkRegex();

    private void OnDeepLink(string? text)
    {
        if (LinkRegex().Match(text ?? "") is { Success: true } link)
            Resolve(link.Value).Forget();
    }

    private async Task Resolve(string url)
    {
        theUnresolvedText = null;
        try
        {
            if (await FirebaseManager.Shared.Cloud.Links.Resolve(url) is not { } longLink)
                return;

            Log.Info("[DynamicLink] OnDeepLink: " + url);
            ParseDynamicLink(longLink);
        }
        catch (CloudException exception)
        {
            if (!exception.IsFinal)
                theUnresolvedText = url;
        }
    }

    /// <summary>A received link: its path, and its query with the values unescaped.</summary>
    public sealed record Result(string Path, IReadOnlyDictionary<string, string> Parameters);
}
