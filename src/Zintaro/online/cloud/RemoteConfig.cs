namespace Tavrin;

/// <summary>The rule parameters that can change without a new build.</summary>
public sealed class RemoteConfig
{
    public const string BoardWidth = "board_width";
    public const string BoardHeight = "board_height";
    public const string TurnTimeInSecs = "turn_time_sec";
    public const string WordBonus = "word_bonus";
    public const string InventoryCap = "inv_cap";

    public event Action? OnUpdate;

    public string GetString(string key) => "";

    public void OnFetchData() => OnUpdate?.Invoke();
}
