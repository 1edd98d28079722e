using System.Collections.Concurrent;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;

namespace Zintaro.Server;

/// <summary>Signs and checks the short-lived tokens. One names a session, and is worth nothing once that has ended.</summary>
internal sealed class IdTokens
{
    private const int LifetimeInSecs = 3600;

    // Enough for every player who is connected to hold a token or two; the whole lot is forgotten when it is full.
    private const int MaxTokensKept = 50_000;

    private readonly JsonWebTokenHandler theHandler = new() { SetDefaultTimesOnTokenCreation = false };
    private readonly TimeProvider theClock;
    private readonly SigningCredentials theSigning;
    private readonly TokenValidationParameters theValidation;

    // Every call brings its token, and checking one costs more than most calls' work. So a token that has been checked
    // is known by its text until it expires: any other text, a forgery among them, is checked in full.
    private readonly ConcurrentDictionary<string, (string SessionId, DateTime ExpiresAt)> theChecked =
        new(StringComparer.Ordinal);

    public IdTokens(Store store, ServerOptions options)
    {
        var keyBytes = store.Read(db => db.One<byte[]>("SELECT signing_key FROM server"))
            ?? throw new InvalidOperationException("The database holds no signing key.");
        var key = new SymmetricSecurityKey(keyBytes);
        ServerIdentity = Identities.Of(keyBytes);
        theClock = options.Clock;
        theSigning = new SigningCredentials(key, SecurityAlgorithms.HmacSha256);
        theValidation = new TokenValidationParameters
        {
            IssuerSigningKey = key,
            ValidAlgorithms = [SecurityAlgorithms.HmacSha256],
            ValidateIssuer = false,
            ValidateAudience = false,
            LifetimeValidator = (_, expires, _, _) => expires > theClock.GetUtcNow().UtcDateTime,
        };
    }

    /// <summary>Names this server in every answer.</summary>
    public string ServerIdentity { get; }

    public JsonObject Issue(string userId, string sessionId) => new()
    {
        ["token"] = theHandler.CreateToken(new SecurityTokenDescriptor
        {
            Claims = new Dictionary<string, object> { ["sub"] = userId, ["sid"] = sessionId },
            Expires = theClock.GetUtcNow().UtcDateTime.AddSeconds(LifetimeInSecs),
            SigningCredentials = theSigning,
        }),
        ["expiresIn"] = LifetimeInSecs,
    };

    /// <summary>Null for a token that is forged, has expired or names no session.</summary>
    public async Task<string?> ReadSessionId(string token)
    {
        var now = theClock.GetUtcNow().UtcDateTime;
        if (theChecked.TryGetValue(token, out var known))
        {
            if (known.ExpiresAt > now)
                return known.SessionId;
            theChecked.TryRemove(token, out _);
        }

        if (await theHandler.ValidateTokenAsync(token, theValidation) is not { IsValid: true, SecurityToken: JsonWebToken valid }
            || !valid.TryGetPayloadValue<string>("sid", out var sessionId))
            return null;
        if (theChecked.Count >= MaxTokensKept)
            theChecked.Clear();
        theChecked[token] = (sessionId, valid.ValidTo);
        return sessionId;
    }
}
