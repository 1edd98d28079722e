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
        if (Device.Current.LaunchLink is { } link)
            OnDynamicLink(link);
    }

    /// <summary>Hands out the newest link of a path, once.</summary>
    public Result? GetDynamicLink(string path) => theDynamicLinks.Remove(path, out var link) ? link : null;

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

    // People paste the whole invitation as they got it, so the link is picked out of its sentence.
    [GeneratedRegex(@"https?://\S*[^\s.,;:!?)>""']")]
    private static partial Regex LinkRegex();

    private void OnDynamicLink(string launchLink)
    {
        Log.Info("[DynamicLink] OnDynamicLink");
        OnDeepLink(launchLink);
    }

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
    public sealed record Result(string Path, IReadOnlyDictionary<string, string> Parameters)
    {
        public Result(string path)
            : this(path, new Dictionary<string, string>())
        {
        }
    }
}
