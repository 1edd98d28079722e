using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.AspNetCore.SignalR.Protocol;
using Microsoft.Extensions.DependencyInjection.Extensions;

namespace Zintaro.Server;

/// <summary>A running server, alone in its process or inside another program.</summary>
public sealed class GameServer : IAsyncDisposable
{
    // Above every limit of our own, so that a body that is too large is still drained and its sender can read the refusal.
    private const int MaxBodySizeInBytes = 8 << 20;

    private readonly WebApplication theApp;
    private readonly Store theStore;
    private int theIsDisposed;

    private GameServer(WebApplication app, Store store)
    {
        (theApp, theStore) = (app, store);
        Admin = new Administration(store);
    }

    /// <summary>The first address listened on, with the port that it got.</summary>
    public Uri Address => new(theApp.Urls.First());

    public Administration Admin { get; }

    /// <summary>The name that a server on this data folder gives out; null while the folder holds none.</summary>
    public static string? IdentityOf(string dataFolder) => Identities.OfFolder(dataFolder);

    /// <summary>Starts a server unless its port is taken. So programs that share a data folder pick their host.</summary>
    public static async Task<GameServer?> TryStart(ServerOptions options)
    {
        try
        {
            return await Start(options);
        }
        catch (Exception error) when (error is IOException { InnerException: AddressInUseException }
            or SocketException { SocketErrorCode: SocketError.AddressAlreadyInUse })
        {
            return null;
        }
    }

    // On the pool, so that a window's main thread neither does this work nor becomes the server's context.
    public static Task<GameServer> Start(ServerOptions options) => Task.Run(async () =>
    {
        var store = new Store(options.DataFolder, options.Clock);
        GameServer server;
        try
        {
            server = new GameServer(Build(options, store), store);
        }
        catch
        {
            // Left open, its threads and the database's files would stay beside the next try's.
            await store.DisposeAsync();
            throw;
        }

        try
        {
            server.MapEndpoints(options);
            await server.theApp.StartAsync();
            return server;
        }
        catch
        {
            await server.DisposeAsync();
            throw;
        }
    });

    /// <summary>Needs nothing of the caller's context, so it also completes after a frame loop has ended.</summary>
    public ValueTask DisposeAsync() => new(Interlocked.Exchange(ref theIsDisposed, 1) == 1 ? Task.CompletedTask : Task.Run(Stop));

    private async Task Stop()
    {
        await theApp.StopAsync();
        await theApp.DisposeAsync();
        await theStore.DisposeAsync();
    }

    private static WebApplication Build(ServerOptions options, Store store)
    {
        var budget = new ConnectionBudget(Descriptors.RaiseLimit(), Descriptors.CountOpen());
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        if (options.Configuration is { } configuration)
            builder.Configuration.AddConfiguration(configuration);
        if (options.Logs)
        {
            // Request logs would hold the secret links of mails.
            builder.Logging.AddSimpleConsole().AddFilter("Microsoft.AspNetCore", LogLevel.Warning)
                .AddConfiguration(builder.Configuration.GetSection("Logging"));
        }

        builder.WebHost.UseUrls(options.Urls).UseKestrel((host, kestrel) =>
        {
            kestrel.Configure(host.Configuration.GetSection("Kestrel"));
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = MaxBodySizeInBytes;
            kestrel.ConfigureEndpointDefaults(listen => listen.Use(budget.Counter));
        });
        builder.Services
            .Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(2))
            .AddSingleton<IHostLifetime, OwnedLifetime>()
            .AddSingleton(options)
            .AddSingleton(store)
            .AddSingleton<IdTokens>()
            .AddSingleton<Throttle>()
            .AddSingleton<PasswordWork>()
            .AddSingleton<PostOffice>()
            .AddHostedService<OutsideChanges>()
            .AddRouting()
            .AddSignalR(live => live.MaximumReceiveMessageSize = LiveHub.MaxMessageSizeInBytes);
        builder.Services.RemoveAll<IHubProtocol>().AddSingleton<IHubProtocol, StrictProtocol>();
        return builder.Build();
    }

    private void MapEndpoints(ServerOptions options)
    {
        var tokens = theApp.Services.GetRequiredService<IdTokens>();
        var throttle = theApp.Services.GetRequiredService<Throttle>();
        var postOffice = theApp.Services.GetRequiredService<PostOffice>();
        var api = new Api(theApp, theStore, tokens, throttle);

        // Believed only from a proxy on this computer.
        const ForwardedHeaders Believed = ForwardedHeaders.XForwardedFor | ForwardedHeaders.XForwardedProto;
        theApp.UseForwardedHeaders(new() { ForwardedHeaders = Believed });
        theApp.Use(api.Guard);
        theApp.UseWhen(http => http.Request.Path.StartsWithSegments($"/{LiveProtocol.Route}"),
            live => live.Use((http, next) => LiveHub.Admit(throttle, http, next)));
        theApp.UseRouting();
        theApp.MapHub<LiveHub>(LiveProtocol.Route, live => live.Transports = HttpTransportType.WebSockets);

        var hashing = theApp.Services.GetRequiredService<PasswordWork>();
        new IdentityEndpoints(theStore, tokens, throttle, hashing).Map(api);
        new MailEndpoints(theStore, throttle, hashing, postOffice, () => options.PublicUrl ?? Address).Map(api);
        new Pictures(theStore).Map(api);
        new ShortLinks(theStore).Map(api);
        DocumentEndpoints.Map(api);
        TreeEndpoints.Map(api);
        RemoteConfiguration.Map(api);
        AnalyticsEvents.Map(api);
        AccountFunctions.Map(api);
        GameFunctions.Map(api);
        Rewards.Map(api);
        Pushes.Map(api);
        Trades.Map(api);
        InfoPages.Map(api);
        SiteFiles.Map(api);
        theApp.MapFallback("{*path}", _ => throw Refusal.NotFound("endpoint"));
    }

    /// <summary>Leaves Ctrl+C and termination signals to the program that owns the server.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
