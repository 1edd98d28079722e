namespace Zintaro.Cloud;

/// <summary>The messages of the live connection. Every JSON value travels as text.</summary>
public static class LiveProtocol
{
    public const string Route = "v1/live";

    /// <summary>To the server: (id token, device token). Answers with the server's Unix milliseconds.</summary>
    public const string Hello = "Hello";

    /// <summary>What <see cref="Hello"/> answers in place of the time when it refuses the token.</summary>
    public const long HelloRefused = -1;

    /// <summary>To the server: (listener id, a request like that of a tree read).</summary>
    public const string Listen = "Listen";

    /// <summary>To the server: (listener id).</summary>
    public const string Leave = "Leave";

    /// <summary>To the client: (listener id, the whole node, or for a chat room the messages added).</summary>
    public const string Value = "Value";

    /// <summary>To the client: (listener id, error code).</summary>
    public const string Refused = "Refused";

    /// <summary>To the client: (title, body).</summary>
    public const string Push = "Push";
}
