/*
 * Serves profile pictures from memory and fetches them in the background. Get answers at once with
 * what is held, and starts Load when that is missing or over an hour old. Load ends in Store,
 * which files the picture, evicts one if there are too many, and tells the subscribers of that
 * key. The queue and the lookup hold the same nodes and must change together. A key joins user and
 * size, so each size is cached, fetched and subscribed to separately.
 */
using Zintaro.Cloud;

namespace Tavrin;

/// <summary>Downloads profile pictures and keeps those most recently used.</summary>
public sealed partial class AvatarCache : Component
{
    public const int MaxCacheSize = 50;
    public const int ReloadTimeInSeconds = 3600;

    /// <summary>
    /// Most recently used first; Touch moves a node to the front, and Evict searches from the back.
    /// </summary>
    private readonly LinkedList<CacheEntry> theQueue = [];
    private readonly Dictionary<string, LinkedListNode<CacheEntry>> theLookup = [];
    /// <summary>
    /// Downloads under way, at most one per key. Taking a task out of here also cancels the use of
    /// its result.
    /// </summary>
    private readonly Dictionary<string, Task<PictureDownload>> theLoaders = [];
    private readonly Dictionary<string, List<IAvatarCacheListener>> theListeners = [];

    /// <summary>Null until the start-up has come as far as the main scene.</summary>
    public static AvatarCache? Shared { get; private set; }

    /// <summary>The picture at hand. One that is missing or old is fetched, and goes to the subscribers.</summary>
    public Texture? Get(Player? player, Avatar.Size size)
    {
        if (player is not { UserId.Length: > 0 })
            return null;

        var cached = Touch(GetCacheKey(player, size));
        // An entry without a texture counts as cached too, so a user without a picture is asked
        // about once an hour, not at every call.
        if (cached is null || Time.RealTime - cached.Timestamp > ReloadTimeInSeconds)
            Load(player, size, cached).Forget();
        return cached?.Texture;
    }

    public void Subscribe(Player? player, Avatar.Size size, IAvatarCacheListener listener)
    {
        if (player is not { UserId.Length: > 0 })
            return;

        var key = GetCacheKey(player, size);
        theListeners.TryAdd(key, []);
        // A listener added twice is told twice, and each Unsubscribe takes away one entry, so the
        // calls must pair up with the same player and size.
        theListeners[key].Add(listener);
    }

    public void Unsubscribe(Player? player, Avatar.Size size, IAvatarCacheListener listener)
    {
        if (player is null)
            return;

        var key = GetCacheKey(player, size);
        if (theListeners.TryGetValue(key, out var listeners) && listeners.Remove(listener) && listeners.Count == 0)
            theListeners.Remove(key);
    }

    /// <summary>Forgets a player's pictures, and any download of them that is under way.</summary>
    public void Delete(Player player)
    {
        foreach (var key in Enum.GetValues<Avatar.Size>().Select(size => GetCacheKey(player, size)))
        {
            // Goes first, because Remove tells the subscribers: one that asks again in response
            // could not start a new download while the old one was still listed.
            theLoaders.Remove(key);
            Remove(key);
        }
    }

    protected override void Awake() => Shared = this;

    protected override void OnDestroy() => Shared = null;

    private static string GetCacheKey(Player player, Avatar.Size size) => $"{player.UserId}/{size}";

    private async Task Load(Player player, Avatar.Size size, CacheEntry? cached)
    {
        var key = GetCacheKey(player, size);
        if (theLoaders.ContainsKey(key))
            return;

        Task<PictureDownload>? loader = null;
        try
        {
            // The tag lets the server answer Unchanged instead of sending the picture again. After
            // Delete there is no entry and so no tag, which forces a full download.
            loader = theLoaders[key] = FirebaseManager.Shared.Cloud.Pictures.Download(
                player.GetAvatarUrl(size), cached is { HasEtag: true } ? cached.ETag : null);
            var download = await loader;
            // Delete ran during the wait, and perhaps a newer download has begun; this result is
            // outdated and is dropped.
            if (theLoaders.GetValueOrDefault(key) != loader)
                return;

            var texture = download.Status == PictureStatus.Found ? Texture.Decode(download.Bytes) : null;
            // Restarts the hour and tells nobody, since the picture on show is still the right
            // one.
            if (download.Status == PictureStatus.Unchanged)
                Touch(key)?.Hit();

            // Kept under its tag, a picture that doesn't decode would not be fetched again until it changed.
            else if (download.Status == PictureStatus.Found && texture is null)
                Log.Warning($"[AvatarCache] The picture of {player.UserId} does not decode.");
            else
                Store(key, player.UserId, texture, download.ETag);
        }
        catch (CloudException)
        {
            // The initial stands in, and the next request tries again.
        }
        finally
        {
            // Removes only its own task, not that of a newer download under the same key.
            if (theLoaders.GetValueOrDefault(key) == loader)
                theLoaders.Remove(key);
        }
    }

    private CacheEntry? Touch(string cacheKey)
    {
        if (!theLookup.TryGetValue(cacheKey, out var node))
            return null;

        theQueue.Remove(node);
        theQueue.AddFirst(node);
        return node.Value;
    }

    private void Store(string cacheKey, string userId, Texture? texture, string? etag)
    {
        var entry = Touch(cacheKey) ?? (theLookup[cacheKey] = theQueue.AddFirst(new CacheEntry(cacheKey, userId))).Value;
        // Disposes the previous texture. No await may come between this and InvokeListeners, or
        // subscribers would be left holding a disposed picture.
        entry.Update(texture, etag);
        if (theQueue.Count > MaxCacheSize)
            Evict();
        InvokeListeners(cacheKey, texture);
    }

    private void Evict()
    {
        // The signed-in user's own pictures are passed over. One removal is enough, as a Store
        // adds one entry at most.
        if (theQueue.LastOrDefault(entry => entry.UserId != Auth.Shared.LocalUser?.Player.UserId) is { } oldest)
            Remove(oldest.CacheKey);
    }

    private void Remove(string cacheKey)
    {
        if (!theLookup.Remove(cacheKey, out var node))
            return;

        theQueue.Remove(node);
        node.Value.Dispose();
        InvokeListeners(cacheKey, null);
    }

    private void InvokeListeners(string cacheKey, Texture? texture)
    {
        // Works on a copy, because a listener may subscribe or unsubscribe while it is being told,
        // and changing the list would break the loop.
        foreach (var listener in theListeners.GetValueOrDefault(cacheKey)?.ToArray() ?? [])
            listener.OnAvatarCacheUpdate(texture);
    }
}
