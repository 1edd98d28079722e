/*
 * Stores and serves a JPEG per user and size, with the size fixed by the route. Upload reads and
 * checks the whole body before it asks for a write, so a slow sender doesn't hold up the store's
 * single writer. Download sends the stored bytes with the etag that Upload derived from them.
 */
using System.Security.Cryptography;

namespace Zintaro.Server;

/// <summary>Profile pictures: for all to see, and for their owner to replace while holding a picture change.</summary>
internal sealed class Pictures(Store store)
{
    public void Map(Api api)
    {
        foreach (var size in (string[])["small", "large"])
        {
            // The doubled braces leave "{user}" in the route as a parameter, while the size is
            // filled in here.
            api.Map(HttpMethods.Get, $"avatars/{{user}}/{size}.jpg", http => Download(http, size));
            api.Map(HttpMethods.Put, $"avatars/{{user}}/{size}.jpg", http => Upload(api, http, size));
        }
    }

    private Task Download(HttpContext http, string size)
    {
        var (etag, jpeg) = store.Read(db => db.One<(string?, byte[])>(
            "SELECT etag, jpeg FROM pictures WHERE user = @user AND size = @size", new { user = http.RouteValue("user"), size }));
        // The table allows no null etag, so null means that no row was found.
        if (etag is null)
            throw Refusal.NotFound("picture");
        // A browser may keep the picture but must ask again before using it, and the etag then
        // spares sending an unchanged one.
        http.Response.Headers.CacheControl = "no-cache";
        return Results.Bytes(jpeg, "image/jpeg", entityTag: new($"\"{etag}\"")).ExecuteAsync(http);
    }

    private static async Task Upload(Api api, HttpContext http, string size)
    {
        var call = new Call(http, [], await api.ReadSessionId(http) ?? throw Refusal.NotSignedIn());
        var jpeg = await http.ReadBody(CloudLimits.MaxPictureSizeInBytes);
        if (!Jpeg.IsWhole(jpeg, CloudLimits.MaxPictureEdgeInPixels))
            throw Refusal.Invalid($"a JPEG of at most {CloudLimits.MaxPictureEdgeInPixels} pixels a side");

        // The first 16 bytes of the hash give 32 hex digits, so the same picture gets the same
        // etag.
        var etag = Convert.ToHexStringLower(SHA256.HashData(jpeg), 0, 16);
        await http.WriteJson(await api.Write(call, (db, caller) =>
        {
            caller.Require(caller.Is(http.RouteValue("user")));
            new Inventory(db, caller.Id).Require(Inventory.PictureChange);
            db.Execute("REPLACE INTO pictures VALUES (@Id, @size, @etag, @jpeg)", new { caller.Id, size, etag, jpeg });
            return new JsonObject();
        }));
    }
}
