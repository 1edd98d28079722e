namespace Zintaro.Cloud;

/// <summary>
/// One sign-in of one user at one server: the lasting refresh token, and the short-lived id token that it buys.
/// A sign-in kept from before servers named themselves learns its server at the first refresh that it passes.
/// </summary>
internal sealed class SignIn(
    HttpTransport http, TimeProvider clock, CloudUser user, string refreshToken, string? server, Action<SignIn> serverLearned)
{
    private readonly SemaphoreSlim theRefreshGate = new(1);
    private volatile IdToken? theToken;
    private volatile bool theHasEnded;
    private volatile string? theServer = server;

    public CloudUser User => user;

    /// <summary>The identity of the server that issued it; no other's answer counts for it.</summary>
    public string? Server => theServer;

    /// <summary>The server no longer knows this sign-in.</summary>
    public bool HasEnded => theHasEnded;

    public string? LastToken => theToken?.Text;

    /// <summary>A valid token other than <paramref name="stale"/>, or the empty text once the sign-in has ended.</summary>
    public async Task<string> GetToken(string? stale, CancellationToken cancel)
    {
        await theRefreshGate.WaitAsync(cancel);
        try
        {
            if (theHasEnded)
                return "";
            if (theToken is { } token && token.Text != stale && clock.GetUtcNow() < token.RenewAt)
                return token.Text;
            // The lasting token goes only to a server that has just answered in its issuer's name.
            if (theServer is { } server)
                await http.ConfirmServer(server, cancel);
            var request = http.PostRequest(Routes.Refresh, new JsonObject { ["refreshToken"] = refreshToken });
            var reply = await http.SendOnce(request, null, theServer, cancel);
            var text = Accept(reply.ToJson());
            if (theServer is null && reply.Server is { } learned)
            {
                theServer = learned;
                serverLearned(this);
            }

            return text;
        }
        catch (CloudException error) when (error.Error == CloudError.SessionExpired)
        {
            theHasEnded = true;
            return "";
        }
        finally
        {
            theRefreshGate.Release();
        }
    }

    public string Accept(JsonObject reply)
    {
        var lifetime = TimeSpan.FromSeconds(reply.Required<int>("expiresIn"));
        var token = new IdToken(reply.Required<string>("token"), clock.GetUtcNow() + lifetime * 0.9);
        theToken = token;
        return token.Text;
    }

    public JsonObject ToJson() => new() { ["refreshToken"] = refreshToken, ["server"] = theServer, ["account"] = user.ToJson() };

    private sealed record IdToken(string Text, DateTimeOffset RenewAt);
}
