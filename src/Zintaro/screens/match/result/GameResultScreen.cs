namespace Tavrin;

/// <summary>The match path of one game.</summary>
public sealed class GameResultScreen : UIScreen
{
    public static BaseGameData? GameData { get; private set; }

    public static void SetGameData(BaseGameData? aGameData) => GameData = aGameData;
}
