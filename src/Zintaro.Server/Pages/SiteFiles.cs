/*
 * Serves embedded resources as the site's static files. Map registers one GET route per file with
 * its content type; on each request Serve opens the resource through Open, which throws when the
 * assembly holds none of that name.
 */
namespace Zintaro.Server;

/// <summary>The style, fonts, pictures and longer texts of the web pages, which are built into the assembly.</summary>
internal static class SiteFiles
{
    public const string Style = "site.css";
    public const string Logo = "images/logo.svg";
    public const string Icon = "images/app-icon.svg";
    public const string LinkPreview = "images/dynamic_link.jpg";

    public static void Map(Api api)
    {
        Serve(api, Style, "text/css");
        Serve(api, Logo, "image/svg+xml");
        Serve(api, Icon, "image/svg+xml");
        Serve(api, LinkPreview, "image/jpeg");
        Serve(api, "fonts/Nunito-Medium.ttf", "font/ttf");
        Serve(api, "fonts/Nunito-Black.ttf", "font/ttf");
    }

    public static Stream Open(string name) =>
        typeof(SiteFiles).Assembly.GetManifestResourceStream(name) ?? throw new FileNotFoundException(null, name);

    private static void Serve(Api api, string route, string contentType) => api.Map(HttpMethods.Get, route, http =>
    {
        http.Response.Headers.CacheControl = "max-age=3600";
        // Only the last part of the route names the resource: "images/logo.svg" opens "logo.svg".
        // So two routes in different folders can't share a file name.
        return Results.Stream(Open(Path.GetFileName(route)), contentType).ExecuteAsync(http);
    });
}
