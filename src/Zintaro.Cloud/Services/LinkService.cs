namespace Zintaro.Cloud;

/// <summary>Short links that stand for an invitation.</summary>
public sealed class LinkService
{
    private readonly HttpTransport theHttp;

    internal LinkService(HttpTransport http) => theHttp = http;

    /// <summary>A short link for the long link's path and query. Title and description make its preview.</summary>
    public async Task<Uri> Shorten(Uri longLink, string title, string description)
    {
        var request = new JsonObject { ["target"] = longLink.PathAndQuery, ["title"] = title, ["description"] = description };
        var reply = await theHttp.Call(Routes.ShortenLink, request);
        return new Uri(theHttp.Address, "l/" + CloudPath.Escape(reply.Required<string>("code")));
    }

    /// <summary>The long link behind a text that the user brought, or null when that is no link of this server.</summary>
    public async Task<Uri?> Resolve(string text)
    {
        if (!Uri.TryCreate(text.Trim(), UriKind.Absolute, out var link) || link.Scheme is not ("http" or "https"))
            return null;
        if (link.AbsolutePath.Split('/') is not [.., "l", var code] || !CloudPath.IsSegment(code))
            return theHttp.Address.IsBaseOf(link) ? link : null;

        // Two computers may know one server by different names, so the code decides and the link's host is never called.
        var reply = await theHttp.CallAs(null, Routes.ResolveLink, new() { ["code"] = code });
        return reply["target"] is null ? null : new Uri(theHttp.Address, reply.Required<string>("target"));
    }
}
