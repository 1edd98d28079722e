using System.Security.Cryptography;

namespace Tavrin;

/// <summary>An account of a provider that can't be reached: a random secret on this computer. Its name is only a label.</summary>
public sealed class StandInAccount(string name, string secret)
{
    private const int SecretLength = 64;

    public string Name => name;

    public string Secret => secret;

    private static IPreferences Store => Device.Current.SharedPreferences;

    /// <summary>This computer's accounts of the provider, oldest first.</summary>
    public static List<StandInAccount> All(string provider) =>
    [
        .. (Util.ParseJSON(Store.Get(Key(provider))) as JsonArray ?? []).OfType<JsonObject>()
            .Select(json => new StandInAccount(json["name"].AsText(), json["secret"].AsText())),
    ];

    public static StandInAccount Add(string provider, string name)
    {
        var account = new StandInAccount(name, RandomNumberGenerator.GetHexString(SecretLength, lowercase: true));
        Store.Set(Key(provider), new JsonArray([.. All(provider).Append(account).Select(each => each.ToJson())]).ToJsonString());
        return account;
    }

    // A server is sent the secret itself, so each gets secrets of its own and none can sign in at another.
    private static string Key(string provider) => $"standIn.{provider}@{Device.Current.ServerAddress}";

    private JsonObject ToJson() => new() { ["name"] = name, ["secret"] = secret };
}
