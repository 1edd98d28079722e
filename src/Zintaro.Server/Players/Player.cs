/*
 * Turns one player into three JSON shapes. ToRecord makes a new object on each call, and the two
 * documents add their own fields to it, so a field added there appears in both of them and
 * wherever the record is sent.
 */
namespace Zintaro.Server;

/// <summary>A registered account's public side.</summary>
internal sealed record Player(
    string Id, string Name, string Tag, string Language, long Wins, long Losses, long Draws, long Points, long Words)
{
    public JsonObject ToRecord() => new() { ["id"] = Id, ["loca"] = Language, ["name"] = Name, ["tag"] = Tag };

    public JsonObject ToUserDocument()
    {
        var document = ToRecord();
        document["owner"] = Id;
        return document;
    }

    public JsonObject ToProfileDocument()
    {
        var document = ToRecord();
        document["stats"] =
            new JsonObject { ["win"] = Wins, ["loss"] = Losses, ["draw"] = Draws, ["points"] = Points, ["words"] = Words };
        return document;
    }
}
