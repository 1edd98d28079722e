/*
 * Serves each article at its own route, and the download page at the root too. Routes come from
 * the English file, but the article is looked up in the reader's language on each request, so
 * every language needs the same routes, or First throws.
 */
namespace Zintaro.Server;

/// <summary>The plain pages that the app opens in a browser.</summary>
internal static class InfoPages
{
    public const string Download = "play";

    private const string Support = "support";

    public static void Map(Api api)
    {
        api.Map(HttpMethods.Get, "/", http => Show(http, Download));
        foreach (var article in Article.AllIn(Wording.English))
            api.Map(HttpMethods.Get, article.Route, http => Show(http, article.Route));
    }

    private static Task Show(HttpContext http, string route)
    {
        var words = Wording.For(http);
        var article = Article.AllIn(words).First(article => article.Route == route);
        var toCopy = route switch
        {
            Download => $"--server {Page.SiteAddress(http)}",
            Support => DescribeDevice(http.Request.Query["data"].ToString()),
            _ => "",
        };
        return Page.Write(http, words, article.Title, article.Html + (toCopy == "" ? "" : $"<pre>{Page.Encode(toCopy)}</pre>"));
    }

    /// <summary>The app sends its version and device, as Base64 of a JSON object.</summary>
    private static string DescribeDevice(string data)
    {
        // Always large enough, as Base64 decodes to at most three quarters of its length: 8
        // characters give up to 6 bytes. Data that can't be read yields no box on the page.
        var bytes = new byte[data.Length];
        return Convert.TryFromBase64String(data, bytes, out var length) && Fields.TryParse(bytes[..length]) is { } facts
            ? string.Join('\n', facts.Select(fact => $"{fact.Key}: {fact.Value}"))
            : "";
    }
}
