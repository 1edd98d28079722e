using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Zintaro.Cloud;

namespace Zintaro.Journeys;

/// <summary>Takes the place of a stopped server, in its name, and gives one reply to every function call.</summary>
internal static class CannedServer
{
    public static async Task<IAsyncDisposable> Start(Uri address, string? identity, string reply)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls(address.AbsoluteUri);
        var server = builder.Build();
        server.Run(context =>
        {
            context.Response.Headers[ServerIdentity.Header] = identity;
            // Only the addresses of functions begin with two slashes.
            if (context.Request.Path.Value is not ['/', '/', ..])
                context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
            return context.Response.WriteAsync(reply);
        });
        await server.StartAsync();
        return server;
    }
}
