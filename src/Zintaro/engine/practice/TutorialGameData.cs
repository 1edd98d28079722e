namespace Tavrin;

/// <summary>The practice game: one turn on this device, against an opponent who never plays. It is never stored.</summary>
public sealed class TutorialGameData() : BaseGameData(
    Identifier,
    aVersion: 1,
    WordList.Shared.PreferredDictionary,
    new Player("ai-opponent", "practice_mode_opponent_name".Localized(), null))
{
    public const string Identifier = "Tutorial";

    public override GameType GameType => GameType.Tutorial;

    public override bool HasLexiscope => true;
}
