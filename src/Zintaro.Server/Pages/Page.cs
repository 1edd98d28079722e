using System.Net;

namespace Zintaro.Server;

/// <summary>The one frame of the server's web pages. They run no script and load nothing from elsewhere.</summary>
internal static class Page
{
    public static string Encode(string text) => WebUtility.HtmlEncode(text);

    public static string Paragraph(string text) => $"<p>{Encode(text)}</p>";

    /// <summary>For showing only: without a configured address it is whatever the request claims.</summary>
    public static string SiteAddress(HttpContext http) =>
        http.RequestServices.GetRequiredService<ServerOptions>().PublicUrl?.AbsoluteUri.TrimEnd('/')
        ?? $"{http.Request.Scheme}://{http.Request.Headers.Host}";

    /// <summary>Relative, because behind a proxy the site may lie under a prefix.</summary>
    public static string LinkTo(HttpContext http, string route) =>
        string.Concat(Enumerable.Repeat("../", (http.Request.Path.Value ?? "").Skip(1).Count(letter => letter == '/'))) + route;

    /// <summary>The title is plain text; <paramref name="html"/> and <paramref name="head"/> are markup.</summary>
    public static Task Write(HttpContext http, Wording words, string title, string html, string head = "")
    {
        http.Response.ContentType = "text/html; charset=utf-8";
        http.Response.Headers.ContentSecurityPolicy =
            "default-src 'none'; style-src 'self'; font-src 'self'; img-src 'self'; form-action 'self'; frame-ancestors 'none'";
        http.Response.Headers["Referrer-Policy"] = "no-referrer";
        var links = Article.AllIn(words).Select(
            article => $"""<a href="{LinkTo(http, article.Route)}?lang={words.Key}">{Encode(article.Title)}</a>""");
        return http.Response.WriteAsync($"""
            <!doctype html>
            <html lang="{words.Key}"><head><meta charset="utf-8"><meta name="viewport" content="width=device-width">
            <title>{Encode(title)} · Zintaro</title>{head}
            <link rel="stylesheet" href="{LinkTo(http, SiteFiles.Style)}"><link rel="icon" href="{LinkTo(http, SiteFiles.Icon)}">
            </head><body><header><img src="{LinkTo(http, SiteFiles.Logo)}" alt="Zintaro" width="720" height="160"></header>
            <main><h1>{Encode(title)}</h1>{html}</main><nav>{string.Concat(links)}</nav></body></html>
            """);
    }

    public static Task WriteGone(HttpContext http, Func<Wording, string> advice)
    {
        var words = Wording.For(http);
        http.Response.StatusCode = StatusCodes.Status404NotFound;
        return Write(http, words, words.LinkGone, Paragraph(advice(words)));
    }
}
