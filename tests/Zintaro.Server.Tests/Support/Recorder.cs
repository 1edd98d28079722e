/*
 * Records each HTTP request before passing it on, so that even one whose sending fails is in the
 * queue.
 */
using System.Collections.Concurrent;

namespace Zintaro.Server.Tests;

internal sealed record Recorded(HttpMethod Method, string Url, byte[] Body);

/// <summary>Sends on what a client asks, and keeps a copy of each request.</summary>
internal sealed class Recorder() : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
{
    public ConcurrentQueue<Recorded> Requests { get; } = [];

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        // Reading buffers the content, so the inner handler can still send it afterwards.
        var body = request.Content is null ? [] : await request.Content.ReadAsByteArrayAsync(cancel);
        Requests.Enqueue(new Recorded(request.Method, $"{request.RequestUri}", body));
        return await base.SendAsync(request, cancel);
    }
}
