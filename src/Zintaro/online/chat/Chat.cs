/*
 * Carries a message between the server, the local cache and the screen. The JSON constructor reads
 * the same three fields that ToFirestore and ToJson write; those two differ in whose clock gives
 * the timestamp.
 */
using System.Globalization;
using Zintaro.Cloud;

namespace Tavrin;

/// <summary>One chat message.</summary>
public sealed record Chat(string SenderId, string Content, long TimestampInMs)
{
    /// <summary>The sender of a local notice, which is neither stored nor sent.</summary>
    public const string SYSTEM_ID = "system";

    public Chat(string senderId, string content)
        : this(senderId, content, ServerTime.UnixTimeInMilliseconds)
    {
    }

    public Chat(JsonObject json)
        : this(json["senderId"].AsText(), json["content"].AsText(), json["timestamp"].AsLong())
    {
    }

    /// <summary>
    /// With nobody signed in the right side is null, so no sender's message counts as yours.
    /// </summary>
    public bool IsYours => SenderId == Auth.Shared.LocalUser?.Player.UserId;

    public bool IsSystem => SenderId == SYSTEM_ID;

    public static Chat AsSystem(string systemMessage) => new(SYSTEM_ID, systemMessage);

    public JsonObject? ToFirestore() => WithTimestamp(TreeService.ServerTimestamp);

    public JsonObject? ToJson() => WithTimestamp(TimestampInMs.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// The null for a system notice is what keeps it from being stored or sent, so callers must
    /// expect it.
    /// </summary>
    private JsonObject? WithTimestamp(string timestamp) =>
        IsSystem ? null : new JsonObject { ["senderId"] = SenderId, ["content"] = Content, ["timestamp"] = timestamp };
}
