using Dapper;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;

namespace Zintaro.Server.Tests;

/// <summary>Gives each test a server of its own on loopback, with a clock that the test moves, and real clients of it.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    protected const string Password = "correct horse";

    private readonly List<CloudClient> theClients = [];
    private GameServer? theServer;

    protected string Folder { get; } = Directory.CreateTempSubdirectory("zintaro-server-").FullName;

    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2030, 1, 1, 0, 0, 0, TimeSpan.Zero));

    protected HttpClient Browser { get; } = new(new SocketsHttpHandler { UseProxy = false });

    // Not a port that the system hands out: a test that stops its server starts it again at the same address, and such a
    // port may have gone to another program meanwhile.
    protected Uri Address { get; set; } = new($"http://127.0.0.1:{Ports.Take()}");

    protected Administration Admin => theServer?.Admin ?? throw new InvalidOperationException("The server is stopped.");

    protected ServerOptions Options => new()
    {
        Urls = Address.ToString(),
        DataFolder = Folder,
        Clock = Clock,
        Limits = RateLimits.None,
        HandsMailToLocalDevices = true,
    };

    public virtual Task InitializeAsync() => StartServer();

    public async Task DisposeAsync()
    {
        theClients.ForEach(client => client.Dispose());
        Browser.Dispose();
        await StopServer();
        Directory.Delete(Folder, recursive: true);
    }

    protected async Task StartServer(ServerOptions? options = null)
    {
        await StopServer();
        theServer = await GameServer.Start(options ?? Options);
        Address = theServer.Address;
    }

    protected async Task StopServer()
    {
        if (theServer is not null)
            await theServer.DisposeAsync();
        theServer = null;
    }

    /// <summary>Its clock is the real one, and so years behind the server's.</summary>
    private protected Bot NewDevice(ICloudStore? store = null, CloudOptions? options = null)
    {
        var client = new CloudClient(Address, store ?? new MemoryCloudStore(), TimeProvider.System, options);
        lock (theClients)
            theClients.Add(client);
        return new Bot(client);
    }

    private protected Task<Bot> NewPlayer(string name = "Player") => NewDevice().SignUp(name);

    private protected async Task<Bot> NewEmailPlayer(string email, ICloudStore? store = null)
    {
        var bot = NewDevice(store);
        await bot.Cloud.Identity.SignInAnonymously();
        await bot.Cloud.Identity.Link(Credential.ForEmail(email, Password));
        await bot.Register("Mailer");
        return bot;
    }

    /// <summary>Ann has invited Ben, and so has the first turn.</summary>
    private protected async Task<(Bot Ann, Bot Ben, string GameId)> NewGame(int turnsPlayed = 0)
    {
        var (ann, ben) = (await NewPlayer("Ann"), await NewPlayer("Ben"));
        var gameId = await ann.Invite(ben.Id);
        for (var turn = 0; turn < turnsPlayed; turn++)
            await (Bot.PositionOf(turn) == 0 ? ann : ben).Play(gameId);
        return (ann, ben, gameId);
    }

    /// <summary>Everything in the database, to show that something changed nothing or left nothing behind.</summary>
    protected string Dump()
    {
        using var db = new SqliteConnection($"Data Source={Folder}/zintaro.db;Pooling=False");
        var tables = db.Query<string>("SELECT name FROM sqlite_schema WHERE type = 'table'");
        return string.Join('\n', tables.SelectMany(table => db.Query<object>($"SELECT * FROM {table}")));
    }
}
