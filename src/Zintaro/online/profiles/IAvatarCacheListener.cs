namespace Tavrin;

/// <summary>Shows a cached picture. The cache disposes a picture only together with telling of its successor.</summary>
public interface IAvatarCacheListener
{
    void OnAvatarCacheUpdate(Texture? texture);
}
