namespace Zintaro.Cloud;

/// <summary>One device's access to one server. Events and listeners run on the context on which it was made.</summary>
public sealed class CloudClient : IDisposable
{
    private readonly HttpTransport theHttp;
    private readonly LiveConnection theLive;

    public CloudClient(Uri address, ICloudStore store, TimeProvider clock, CloudOptions? options = null)
    {
        Address = new Uri(address.GetLeftPart(UriPartial.Path).TrimEnd('/') + "/");
        var dispatcher = new Dispatcher(SynchronizationContext.Current);
        var serverStore = new ServerStore(store, Address);
        theHttp = new HttpTransport(Address, options ?? new CloudOptions());
        Identity = new IdentityService(theHttp, serverStore, dispatcher, clock);
        Push = new PushService(serverStore);
        theLive = new LiveConnection(theHttp, dispatcher, clock, Push);
        Documents = new DocumentService(theHttp);
        Tree = new TreeService(theHttp, theLive, clock);
        Pictures = new PictureService(theHttp);
        Config = new ConfigService(theHttp, serverStore, clock);
        Links = new LinkService(theHttp);
        Analytics = new AnalyticsService(theHttp);
        Functions = new FunctionService(theHttp);

        theHttp.SignInChanged += theLive.Restart;
        theLive.SignInRefused += Identity.OnSignInRefused;
        theLive.Opened += () => Connected?.Invoke();
        theLive.Lost += () => Disconnected?.Invoke();
    }

    /// <summary>The live connection stands: for the first time, again after a loss, or for another user.</summary>
    public event Action? Connected;

    public event Action? Disconnected;

    /// <summary>The server's address, ending in a slash.</summary>
    public Uri Address { get; }

    public IdentityService Identity { get; }

    public DocumentService Documents { get; }

    public TreeService Tree { get; }

    public PictureService Pictures { get; }

    public ConfigService Config { get; }

    public LinkService Links { get; }

    public PushService Push { get; }

    public AnalyticsService Analytics { get; }

    public FunctionService Functions { get; }

    public bool IsConnected => theLive.IsConnected;

    /// <summary>Calls, and first values of listeners, that the server has yet to answer.</summary>
    public int CallsInFlight => theHttp.CallsInFlight + theLive.AnswersAwaited;

    /// <summary>Opens the live connection and tells whether it stood in time. Either way it is kept up from now on.</summary>
    public Task<bool> Connect(TimeSpan patience) => theHttp.Counted(() => theLive.WaitUntilConnected(patience));

    public void Dispose()
    {
        theLive.Dispose();
        theHttp.Dispose();
    }
}
