namespace Tavrin;

/// <summary>The one listener that is told after every change of the game list.</summary>
public interface IGameDataManager
{
    void OnGameDataChange();
}
