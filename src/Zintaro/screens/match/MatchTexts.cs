namespace Tavrin;

/// <summary>The texts that the screens of a match fill in from the game.</summary>
public static class MatchTexts
{
    public static string AboutOpponent(string key, BaseGameData game) =>
        key.Localized(RichText.Escape(game.Other?.DisplayName ?? ""));

    /// <summary>Matches are counted from 0 in the record, and from 1 on screen.</summary>
    public static string AboutMatch(string key, int match) => key.Localized((match + 1).ToText());

    public static string Round(int round) => "game_round_title".Localized((round + 1).ToText());

    /// <summary>Who has won your active match.</summary>
    public static string Result(BaseGameData game) => game.GetFinalResultForActiveMatch() switch
    {
        > 0 => "match_result_winner".Localized(),
        < 0 => AboutOpponent("match_result_loser", game),
        _ => "match_result_draw".Localized(),
    };
}
