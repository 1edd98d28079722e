using System.Globalization;
using Zintaro.Cloud;

namespace Tavrin;

/// <summary>The realtime database: whatever has to reach a device at once, or is too small for a document.</summary>
public sealed partial class Database : Component
{
    /// <summary>The one kind of push token.</summary>
    public const string PushTokenKind = "fcm";

    private static TreeService Tree => FirebaseManager.Shared.Cloud.Tree;

    /// <summary>The client keeps no nodes between runs, so there is no persistence to switch off.</summary>
    public void Initialize()
    {
    }

    /// <summary>The node, or null when there is none. Like the other raw operations it leaves failures to the caller.</summary>
    public async Task<JsonNode?> ReadValue(string path) => await Tree.Read(path);

    public async Task WriteValue(string path, JsonNode? value) => await Tree.Write(path, value);

    public Task RemoveValue(string path) => WriteValue(path, null);

    /// <summary>Reports the whole node, or null, now and after each change. By default a refusal is logged.</summary>
    public ListenerReference GetListener(string path, Action<JsonNode?> listener, Action<CloudException>? onError = null) =>
        new(FirebaseManager.Shared.IsEnabled ? Tree.Listen(path, listener, onError ?? HandleError) : null);

    public string GetChatReference(string containerId) => CloudPath.Format(Reference.ChatMessages, containerId);

    public string GetUserChatReference(string userId) => CloudPath.Format(Reference.ChatUsers, userId);

    /// <summary>False also when nobody is meant or the read fails.</summary>
    public async Task<bool> IsBanned(string? aUserId) =>
        aUserId is not null && await ReadOrLog(CloudPath.Format(Reference.Bans, aUserId)) is not null;

    public Task<JsonNode?> GetInventory(string aUserId) => ReadOrLog(CloudPath.Format(Reference.Inventory, aUserId));

    public Task<JsonNode?> GetProfile(string aUserId) => ReadOrLog(CloudPath.Format(Reference.Profile, aUserId));

    public Task UpdateOverview(string userId, string uniqueShortId) =>
        WriteValue(CloudPath.Format(Reference.SyncOverview, userId), uniqueShortId);

    /// <summary>Fire and forget, like the other signals: a device that misses it sees the change at its next sync.</summary>
    public void UpdateDeviceSync(string userId, string uniqueShortId) =>
        TryWrite(CloudPath.Format(Reference.SyncDevice, userId), uniqueShortId).Forget();

    public Task UpdateLanguage(string userId, string language) =>
        WriteValue(CloudPath.Format(Reference.DeviceTokenLanguageByType, userId, PushTokenKind), language);

    public Task<bool> UpdateProfileAvatar(string userId, string? itemId) =>
        TryWrite(CloudPath.Format(Reference.ProfileAvatar, userId), new JsonObject { ["id"] = itemId ?? "" });

    public void UpdateUserChat(string userId, string gameId, string uniqueShortId) =>
        TryWrite($"{GetUserChatReference(userId)}/{CloudPath.Escape(gameId)}", uniqueShortId).Forget();

    /// <summary>Everybody with that name, whatever its case, in the order in which they took it.</summary>
    public async Task<List<SearchResult>> SearchName(string searchName)
    {
        var hits = await PerformSearchQuery(CloudPath.Format(Reference.Search, searchName.Trim().ToLowerInvariant()));
        return [.. (hits as JsonObject ?? []).Select(hit => ToSearchResult(hit.Key, hit.Value)).Order()];
    }

    public Task<JsonNode?> PerformSearchQuery(string query) => ReadOrLog(query);

    /// <summary>Takes one of the item and gives the new count. Fails when there was none to take.</summary>
    public async Task<long> ConsumeInventoryItem(string aUserId, string itemId, string? receipt = null)
    {
        var committed = await Tree.Transact(CloudPath.Format(Reference.InventoryItem, aUserId, itemId),
            stored => stored is JsonValue value && value.TryGetValue(out long count) && count > 0 ? count - 1 : null, receipt);
        return committed?.AsLong() ?? throw new InvalidOperationException();
    }

    /// <summary>Whether the server took the spending with that receipt; null when that can't be read.</summary>
    public async Task<bool?> HasReceipt(string aUserId, string receipt)
    {
        try
        {
            var kept = await ReadValue(CloudPath.Format(Reference.Receipts, aUserId)) as JsonArray ?? [];
            return kept.Any(entry => entry.AsText() == receipt);
        }
        catch (Exception error)
        {
            HandleError(error);
            return null;
        }
    }

    public static void HandleError(Exception error) => Log.Error(error is CloudException
        ? $"[RTD] {error.Message} (from: {error.TargetSite})\n{error.StackTrace}"
        : $"[RTD] {error.Message}\n{error.StackTrace}");

    private static SearchResult ToSearchResult(string tag, JsonNode? hit) =>
        new(new Player(hit?["id"].AsText(), hit?["n"].AsText(), tag),
            long.Parse((hit?["t"]).AsText(), CultureInfo.InvariantCulture));

    private async Task<JsonNode?> ReadOrLog(string path)
    {
        try
        {
            return await ReadValue(path);
        }
        catch (Exception error)
        {
            HandleError(error);
            return null;
        }
    }

    private async Task<bool> TryWrite(string path, JsonNode value)
    {
        try
        {
            await WriteValue(path, value);
            return true;
        }
        catch (CloudException error)
        {
            Log.Info($"[RTD] Could not write {path}: {error.Message}");
            return false;
        }
    }
}
