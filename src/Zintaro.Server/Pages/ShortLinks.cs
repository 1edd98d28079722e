/*
 * Keeps invitation links under short codes. Shorten checks a target, stores it and trims the
 * user's older links in one transaction; the app then resolves a code to its target, while a
 * browser gets a page that explains it. Both look the code up through Find, whose join treats a
 * link without a player row for its maker as missing.
 */
using Microsoft.AspNetCore.WebUtilities;

namespace Zintaro.Server;

/// <summary>Invitation links: made by the inviter, resolved by the friend's app, and explained to a browser.</summary>
internal sealed class ShortLinks(Store store)
{
    private const string InvitationPath = "/game";
    private const int MaxTargetLength = 512;
    private const int MaxPreviewLength = 300;
    private const int MaxLinksPerUser = 20;

    public void Map(Api api)
    {
        api.Write(Routes.ShortenLink, Shorten);
        // An unknown code is no error: the answer then has a null target.
        api.Read(Routes.ResolveLink, (db, _, request) => new JsonObject { ["target"] = Find(db, request.Text("code"))?.Target });
        api.Map(HttpMethods.Get, "l/{code}", Show);
    }

    private static JsonObject Shorten(Transaction db, Caller caller, JsonObject request)
    {
        // Behind a proxy the path may have a prefix, which is not the app's concern.
        if (request.Text("target", MaxTargetLength).Split('?') is not [var path, var query]
            || !path.EndsWith(InvitationPath, StringComparison.Ordinal))
            throw Refusal.Invalid("target");
        var inviter = QueryHelpers.ParseQuery(query).GetValueOrDefault("id");
        // Callers can shorten only invitations that carry their own id, and need a player row,
        // without which Find would not return the link.
        caller.Require(inviter == caller.Id && Players.Find(db, caller.Id) is not null);

        // The same target again keeps its row: the texts are replaced and RETURNING gives the code
        // already handed out, not the new one.
        var code = db.One<string>("""
            INSERT INTO links VALUES (@code, @Id, @target, @title, @description)
            ON CONFLICT (user, target) DO UPDATE SET title = @title, description = @description RETURNING code
            """, new
        {
            code = Secrets.NewId(),
            caller.Id,
            target = $"{InvitationPath}?{query}",
            title = request.Text("title", MaxPreviewLength),
            description = request.Text("description", MaxPreviewLength),
        });
        // LIMIT -1 means no limit in SQLite, so all but the 20 highest rowids go: a 21st link
        // removes the user's oldest. Refreshing a link's texts doesn't make it newer.
        db.Execute("""
            DELETE FROM links WHERE rowid IN (SELECT rowid FROM links WHERE user = @Id ORDER BY rowid DESC LIMIT -1 OFFSET @kept)
            """, new { caller.Id, kept = MaxLinksPerUser });
        return new JsonObject { ["code"] = code };
    }

    private Task Show(HttpContext http)
    {
        if (store.Read(db => Find(db, http.RouteValue("code"))) is not { } link)
            return Page.WriteGone(http, words => words.InvitationGone);

        var words = Wording.For(http);
        // Left as plain text, because Page.Write encodes the title.
        var title = words.InvitationTitle.Replace("{0}", link.Inviter, StringComparison.Ordinal);
        var site = Page.Encode(Page.SiteAddress(http));
        return Page.Write(http, words, title, $"""
            {Page.Paragraph(words.InvitationHow)}<pre>{site}/l/{Page.Encode(http.RouteValue("code"))}</pre>
            <a class="button" href="{Page.LinkTo(http, InfoPages.Download)}?lang={words.Key}">{Page.Encode(words.GetTheGame)}</a>
            """, $"""
            <meta property="og:title" content="{Page.Encode(link.Title)}">
            <meta property="og:description" content="{Page.Encode(link.Description)}">
            <meta property="og:image" content="{site}/{SiteFiles.LinkPreview}">
            """);
    }

    private static Link? Find(Transaction db, string code) => db.One<Link>(
        "SELECT target, title, description, name AS Inviter FROM links JOIN players ON id = user WHERE code = @code",
        new { code });

    private sealed record Link(string Target, string Title, string Description, string Inviter);
}
