/*
 * Downloads and uploads profile pictures through the transport, each call with its own time limit.
 * Both build their address in Locate within the running work, so a bad path fails the returned
 * task and sends nothing. Downloads carry no token; uploads go out as the user signed in when they
 * were called.
 */
using System.Net;

namespace Zintaro.Cloud;

/// <summary>How a download ended.</summary>
public enum PictureStatus
{
    Found,
    Unchanged,
    Missing,
}

/// <summary>A download's outcome; there are bytes only when the picture was found.</summary>
public sealed record PictureDownload(PictureStatus Status, byte[] Bytes, string? ETag);

/// <summary>Profile pictures, at "/avatars/{user id}/small.jpg" and "large.jpg".</summary>
public sealed class PictureService
{
    private static readonly TimeSpan theTransferTimeout = TimeSpan.FromSeconds(30);

    private readonly HttpTransport theHttp;

    internal PictureService(HttpTransport http) => theHttp = http;

    public Task<PictureDownload> Download(string path, string? etag = null) => theHttp.Run(async cancel =>
    {
        var reply = await theHttp.Send(() =>
        {
            var request = new HttpRequestMessage(HttpMethod.Get, Locate(path));
            // Without an ETag the request is unconditional and asks for the whole picture.
            if (!string.IsNullOrEmpty(etag))
                request.Headers.TryAddWithoutValidation("If-None-Match", etag);
            return request;
        }, null, null, cancel);

        // On 304 the caller gets its own ETag back with no bytes, and must keep the copy it has.
        return reply.Status switch
        {
            HttpStatusCode.OK => new PictureDownload(PictureStatus.Found, reply.Body, reply.ETag),
            HttpStatusCode.NotModified => new PictureDownload(PictureStatus.Unchanged, [], etag),
            HttpStatusCode.NotFound => new PictureDownload(PictureStatus.Missing, [], null),
            _ => throw reply.ToError(),
        };
    }, theTransferTimeout);

    public Task Upload(string path, byte[] jpeg)
    {
        // Read before the work moves to another thread, so a later change of user can't redirect
        // the upload.
        var signIn = theHttp.SignIn;
        return theHttp.Run(async cancel =>
        {
            var token = signIn is null ? null : await signIn.GetToken(null, cancel);
            // Send may run this lambda twice, after a refused token, and a request message can't
            // be sent again.
            var reply = await theHttp.Send(() => new HttpRequestMessage(HttpMethod.Put, Locate(path))
            {
                Content = new ByteArrayContent(jpeg) { Headers = { ContentType = new("image/jpeg") } },
            }, signIn, token, cancel);
            return reply.ToJson();
        }, theTransferTimeout);
    }

    /// <summary>
    /// "/avatars/u1/small.jpg" splits into "", "avatars", "u1" and "small.jpg". Dropping the
    /// leading slash resolves the rest relative to the server's address.
    /// </summary>
    private Uri Locate(string path) =>
        path.Split('/') is ["", "avatars", var userId, "small.jpg" or "large.jpg"] && CloudPath.IsSegment(userId)
            ? new Uri(theHttp.Address, path[1..])
            : throw new CloudException(CloudError.Invalid, "Not the path of a picture.");
}
