namespace Zintaro.Cloud;

/// <summary>Who is signed in on this device. The last run's sign-in is there from the start, with or without a server.</summary>
public sealed partial class IdentityService
{
    private const string StoreName = "signIn";

    private readonly HttpTransport theHttp;
    private readonly ServerStore theStore;
    private readonly Dispatcher theDispatcher;
    private readonly TimeProvider theClock;
    private Action? theStateChanged;
    private SignIn? theReportedEnd;

    internal IdentityService(HttpTransport http, ServerStore store, Dispatcher dispatcher, TimeProvider clock)
    {
        (theHttp, theStore, theDispatcher, theClock) = (http, store, dispatcher, clock);
        http.SignIn = store.Read(StoreName, ReadSignIn);
    }

    /// <summary>
    /// Raised within each sign-in and sign-out, when the server of a kept sign-in becomes known, and for a new handler once,
    /// soon after it is added.
    /// </summary>
    public event Action StateChanged
    {
        add
        {
            theStateChanged += value;
            theDispatcher.Post(value);
        }
        remove => theStateChanged -= value;
    }

    /// <summary>Raised after a sign-in, a sign-out and a forced refresh.</summary>
    public event Action? TokenChanged;

    /// <summary>The sign-in was ended elsewhere, by a new password or a deletion. The user stays until signed out.</summary>
    public event Action? SignInEnded;

    public CloudUser? CurrentUser => theHttp.SignIn?.User;

    /// <summary>The identity of the server that holds the sign-in, while one is known.</summary>
    public string? CurrentServer => theHttp.SignIn?.Server;

    /// <summary>For whoever began to listen after <see cref="SignInEnded"/> was raised.</summary>
    public bool HasSignInEnded => theHttp.SignIn is { HasEnded: true };

    public Task<CloudUser> SignInAnonymously() => Enter(Routes.SignInAnonymously, []);

    /// <summary>A provider's credential that nobody has linked yet makes a new account.</summary>
    public Task<CloudUser> SignIn(Credential credential) => Enter(Routes.SignIn, credential.ToJson());

    /// <summary>Takes effect at once. The server is told if it can be reached.</summary>
    public void SignOut()
    {
        if (theHttp.SignIn is null)
            return;
        theHttp.RunInOrder((signIn, cancel) => theHttp.Post(signIn, Routes.SignOut, [], cancel)).IgnoreFailure();
        Become(null);
    }

    /// <summary>The id token. Once the sign-in has ended it is empty, which the functions refuse as invalid.</summary>
    public async Task<string> GetToken(bool forceRefresh = false)
    {
        var signIn = RequireSignIn();
        var token = await theHttp.Run(cancel => signIn.GetToken(forceRefresh ? signIn.LastToken : null, cancel));
        if (forceRefresh)
            theDispatcher.Run(() => TokenChanged?.Invoke());
        return token;
    }

    internal void OnSignInRefused(SignIn signIn)
    {
        if (signIn != theHttp.SignIn || signIn == theReportedEnd)
            return;
        theReportedEnd = signIn;
        SignInEnded?.Invoke();
    }

    private async Task<CloudUser> Enter(string route, JsonObject request)
    {
        var (reply, server) = await theHttp.Run(cancel => theHttp.PostAsNobody(route, request, cancel));
        reply["server"] = server;
        var signIn = ReadSignIn(reply);
        signIn.Accept(reply);
        Become(signIn);
        return signIn.User;
    }

    private void Become(SignIn? signIn)
    {
        theHttp.SignIn = signIn;
        LastMail = null;
        Save();
        theDispatcher.Run(() =>
        {
            theStateChanged?.Invoke();
            TokenChanged?.Invoke();
        });
    }

    private void Save() => theStore.Write(StoreName, theHttp.SignIn?.ToJson());

    private SignIn ReadSignIn(JsonNode json) => new(
        theHttp, theClock, new CloudUser(json["account"]), json.Required<string>("refreshToken"), (string?)json["server"],
        OnServerLearned);

    private void OnServerLearned(SignIn signIn) => theDispatcher.Run(() =>
    {
        if (signIn != theHttp.SignIn)
            return;
        Save();
        theStateChanged?.Invoke();
    });

    private SignIn RequireSignIn() => theHttp.SignIn ?? throw new CloudException(CloudError.Denied, "Nobody is signed in.");
}
