/*
 * Offers one shared instance whose Initialize and Clear do nothing.
 */
namespace Tavrin;

/// <summary>The cache of profiles.</summary>
public sealed class ProfileDataManager
{
    public static ProfileDataManager Shared { get; } = new();

    public void Initialize()
    {
    }

    public void Clear()
    {
    }
}
