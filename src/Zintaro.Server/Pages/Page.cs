using System.Net;

namespace Zintaro.Server;

/// <summary>The one frame of the server's web pages. They run no script and load nothing.</summary>
internal static class Page
{
    private const string Style = """
        body { margin: 0; padding: 2rem 1rem; background: #2A0E5C; color: #2A0E5C; font: 18px/1.5 Nunito, system-ui, sans-serif }
        header { margin-bottom: 1.5rem; color: #FFC93C; font-size: 2.5rem; font-weight: 900; text-align: center }
        main { max-width: 34rem; margin: auto; padding: 1rem 2rem 2rem; border-radius: 2rem; background: #F0EBFC }
        h1 { font-size: 1.6rem; line-height: 1.2 } h2 { font-size: 1.15rem; margin-bottom: 0 } a { color: #6C2BF2 }
        pre { padding: 1rem; border-radius: 1rem; background: white; white-space: pre-wrap; overflow-wrap: anywhere }
        input, button { box-sizing: border-box; width: 100%; margin-top: .75rem; padding: .75rem; border: 0; border-radius: 1rem;
          font: inherit; color: inherit }
        button { background: #FFC93C; box-shadow: 0 5px #C98F00; font-weight: 900; cursor: pointer }
        """;

    public static string Encode(string text) => WebUtility.HtmlEncode(text);

    public static string Paragraph(string text) => $"<p>{Encode(text)}</p>";

    /// <summary>The title is plain text; <paramref name="html"/> and <paramref name="head"/> are markup.</summary>
    public static Task Write(HttpContext http, Wording words, string title, string html, string head = "")
    {
        http.Response.ContentType = "text/html; charset=utf-8";
        http.Response.Headers.ContentSecurityPolicy =
            "default-src 'none'; style-src 'unsafe-inline'; form-action 'self'; frame-ancestors 'none'";
        http.Response.Headers["Referrer-Policy"] = "no-referrer";
        return http.Response.WriteAsync($"""
            <!doctype html>
            <html lang="{words.Key}"><head><meta charset="utf-8"><meta name="viewport" content="width=device-width">
            <title>{Encode(title)} · Zintaro</title>{head}<style>{Style}</style></head>
            <body><header>Zintaro</header><main><h1>{Encode(title)}</h1>{html}</main></body></html>
            """);
    }

    public static Task WriteGone(HttpContext http, Func<Wording, string> advice)
    {
        var words = Wording.For(http);
        http.Response.StatusCode = StatusCodes.Status404NotFound;
        return Write(http, words, words.LinkGone, Paragraph(advice(words)));
    }
}
