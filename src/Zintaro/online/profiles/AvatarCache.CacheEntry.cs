namespace Tavrin;

public sealed partial class AvatarCache
{
    /// <summary>Owns one picture. Without a texture it remembers that the user has none.</summary>
    private sealed class CacheEntry(string cacheKey, string userId) : IDisposable
    {
        public string CacheKey => cacheKey;

        public string UserId => userId;

        public Texture? Texture { get; private set; }

        public string? ETag { get; private set; }

        public bool HasEtag => !string.IsNullOrEmpty(ETag);

        /// <summary>The running time at which the picture was last known to be current.</summary>
        public double Timestamp { get; private set; }

        public void Update(Texture? texture, string? etag)
        {
            Texture?.Dispose();
            (Texture, ETag) = (texture, etag);
            Hit();
        }

        public void Hit() => Timestamp = Time.RealTime;

        public void Dispose() => Update(null, null);
    }
}
