/*
 * Holds a user's id, name, tag and language. The values come from constructor arguments or,
 * through Update, from JSON. A missing name or tag stays null in its field and gets a fallback
 * only when read, so IsRegistered can still tell a real name from the placeholder.
 */
namespace Tavrin;

/// <summary>A user as others see them. The tag, which the server assigns, tells apart players of the same name.</summary>
public class Player
{
    protected string? theTag;
    protected string? theDisplayName;

    public Player(string? aUserId, string? aDisplayName, string? aTag)
    {
        if (string.IsNullOrEmpty(aUserId))
            Log.Error("[Player] Invalid userId detected!");

        (UserId, theDisplayName, theTag, Loca) = (aUserId ?? "", aDisplayName, aTag, DeviceLanguageKey);
    }

    public Player(JsonNode json)
        : this(json["id"].AsText(), null, null) => Update(json);

    protected Player()
    {
    }

    public string UserId { get; protected set; } = "";

    /// <summary>The key of the player's language.</summary>
    public string Loca { get; protected set; } = "";

    public virtual string Tag => theTag ?? "0000";

    public virtual string DisplayName => theDisplayName ?? "new_player_name".Localized();

    public bool IsRegistered => !string.IsNullOrEmpty(theDisplayName) && !string.IsNullOrEmpty(theTag);

    public string FullName => $"{DisplayName}#{Tag}";

    public static string DeviceLanguageKey => LocaManager.Shared.EnumToKey(Device.SystemLanguage);

    /// <summary>
    /// Replaces name, tag and language together, so a key absent from the JSON clears the old value
    /// instead of keeping it; UserId stays. The long key wins over the short:
    /// {"n":"Ann","t":"0042"} gives Ann#0042.
    /// </summary>
    public void Update(JsonNode json)
    {
        theDisplayName = Read("name") ?? Read("n");
        theTag = Read("tag") ?? Read("t");
        Loca = Read("loca") ?? DeviceLanguageKey;

        string? Read(string key) => json[key].AsText() is { Length: > 0 } text ? text : null;
    }

    public JsonObject ToJson()
    {
        var json = new JsonObject { ["id"] = UserId, ["loca"] = Loca };
        // Placeholders are left out; written, they would be read back as a real name and tag.
        if (IsRegistered)
            (json["name"], json["tag"]) = (DisplayName, Tag);

        return json;
    }

    /// <summary>The path of the profile picture in the cloud storage.</summary>
    public string GetAvatarUrl(Avatar.Size size) => $"/avatars/{UserId}/{size.ToString().ToLowerInvariant()}.jpg";
}
