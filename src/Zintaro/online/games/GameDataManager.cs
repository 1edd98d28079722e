namespace Tavrin;

/// <summary>The user's games.</summary>
public sealed class GameDataManager
{
    public static GameDataManager Shared { get; } = new();

    public void Initialize()
    {
    }

    public void Clear()
    {
    }

    public void Save()
    {
    }
}
