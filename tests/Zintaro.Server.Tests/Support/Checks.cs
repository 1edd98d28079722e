/*
 * Shared helpers for the server tests: refusal checks, polling, JSON comparison and shortcuts that
 * read and write a bot's cloud tree. The global static using on this line lets the test project
 * call them without naming the class. Until and Inbox.Next both take their time limit from
 * Patience, so an event that does not come ends in an exception.
 */
global using static Zintaro.Server.Tests.Checks;

using System.Threading.Channels;

namespace Zintaro.Server.Tests;

/// <summary>The assertions and bits of data that the tests share.</summary>
internal static class Checks
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>The code with which the call was refused, or 0 when it succeeded.</summary>
    public static async Task<int> Outcome(Task call)
    {
        try
        {
            await call;
            return 0;
        }
        catch (CloudException error)
        {
            return (int)error.Error;
        }
    }

    /// <summary>
    /// Outcome turns success into 0, so a call that goes through fails this check for an expected
    /// error other than 0. Exceptions that are not a CloudException pass straight through.
    /// </summary>
    public static async Task Refused(CloudError expected, Task call) => Assert.Equal(expected, (CloudError)await Outcome(call));

    public static Task Until(Func<bool> condition) => Until(() => Task.FromResult(condition()));

    /// <summary>
    /// Checks before the first delay, then again about every 10 ms. When Patience runs out the
    /// delay throws a cancellation, which fails the test; the limit is noticed between checks, not
    /// during one.
    /// </summary>
    public static async Task Until(Func<Task<bool>> condition)
    {
        using var patience = new CancellationTokenSource(Patience);
        while (!await condition())
            await Task.Delay(10, patience.Token);
    }

    /// <summary>JSON with single quotes, which reads better in a test.</summary>
    public static JsonNode Json(string text) => JsonNode.Parse(text.Replace('\'', '"')).Need();

    /// <summary>
    /// DeepEquals ignores the order of an object's members but not that of an array's items.
    /// </summary>
    public static void Same(string expected, JsonNode? actual) =>
        Assert.True(JsonNode.DeepEquals(Json(expected), actual), $"Expected {expected}, but got {actual?.ToJsonString()}");

    /// <summary>The markers of a JPEG around one byte of pixels.</summary>
    public static byte[] JpegOf(int edge, byte pixels = 0) =>
    [
        0xFF, 0xD8,
        0xFF, 0xC0, 0, 11, 8, (byte)(edge >> 8), (byte)edge, (byte)(edge >> 8), (byte)edge, 1, 1, 0x11, 0,
        0xFF, 0xDA, 0, 8, 1, 1, 0, 0, 63, 0, pixels,
        0xFF, 0xD9,
    ];

    public static string Room(string gameId) => $"Chat/containers/{gameId}/messages";

    public static Task Say(this Bot bot, string gameId, string text, string? senderId = null) => bot.Cloud.Tree.Write(
        $"{Room(gameId)}/{bot.Cloud.Tree.NewKey(Room(gameId))}",
        new JsonObject { ["senderId"] = senderId ?? bot.Id, ["content"] = text, ["timestamp"] = TreeService.ServerTimestamp });

    /// <summary>
    /// An entry that is missing from the tree counts as 0.
    /// </summary>
    public static async Task<int> Count(this Bot bot, string itemId) =>
        (int?)await bot.Cloud.Tree.Read($"Inventory/{bot.Id}/{itemId}") ?? 0;

    public static Inbox<JsonNode?> Listen(this Bot bot, string path)
    {
        var inbox = new Inbox<JsonNode?>();
        bot.Cloud.Tree.Listen(path, inbox.Add, inbox.Fail);
        return inbox;
    }
}

/// <summary>Collects callbacks, so that a test can await them one by one.</summary>
internal sealed class Inbox<T>
{
    private readonly Channel<T> theItems = Channel.CreateUnbounded<T>();

    /// <summary>
    /// Items that arrive after Fail are dropped, because the channel is complete by then.
    /// </summary>
    public void Add(T item) => theItems.Writer.TryWrite(item);

    public void Fail(CloudException error) => theItems.Writer.TryComplete(error);

    /// <summary>
    /// Items queued before a failure are still handed out first. Once they are used up,
    /// WaitToReadAsync throws the CloudException itself, whereas ReadAsync alone would wrap it in a
    /// ChannelClosedException. Silence for the length of Patience gives a TimeoutException.
    /// </summary>
    public async Task<T> Next()
    {
        await theItems.Reader.WaitToReadAsync().AsTask().WaitAsync(Patience);
        return await theItems.Reader.ReadAsync();
    }
}
