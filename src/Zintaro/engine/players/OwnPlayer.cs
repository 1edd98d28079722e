/*
 * Keeps the signed-in user's identity across runs: Save writes it as JSON text under the same key
 * that Restore reads.
 */
namespace Tavrin;

/// <summary>The signed-in user's own identity, kept in the local store.</summary>
public sealed class OwnPlayer : Player
{
    public OwnPlayer(string aUserId)
        : base(aUserId, null, null)
    {
    }

    public OwnPlayer(JsonNode json)
        : base(json)
    {
    }

    public override string DisplayName => theDisplayName ?? "line_you".Localized();

    /// <summary>
    /// Gives null unless the stored text parses to a JSON object.
    /// </summary>
    public static OwnPlayer? Restore() =>
        Util.ParseJSON(LocalStorage.Load("", LocalStorage.Keys.OwnPlayer)) is JsonObject json ? new OwnPlayer(json) : null;

    public void SetLanguage(string key)
    {
        Loca = key;
        Save();
    }

    public void Save() => LocalStorage.Save(ToJson().ToJsonString(), LocalStorage.Keys.OwnPlayer);
}
