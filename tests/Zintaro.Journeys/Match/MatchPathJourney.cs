/*
 * Reads the match path in each language: its explanations, its announcements and the hint of the
 * coach. The tests bring a game to a known turn count, and Bubble addresses a turn by its index
 * from 0. Explain opens one popup, pictures it and closes it again, so the calls can follow one
 * another on the same screen.
 */
using static Zintaro.Journeys.MatchSteps;

namespace Zintaro.Journeys;

public sealed class MatchPathJourney : Journey
{
    private const string LongName = "Wilhelmina Maximiane";

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryBubbleExplainsItselfAndADrawIsAnnounced(string language)
    {
        var game = this.TwoPlayersInAGame(LongName, "Bartholomew Humboldt", language);
        var (ann, bob, _) = game;
        game.PassUntil(3);
        ann.OpenGameWith("Bartholomew Humboldt");
        bob.OpenGameWith(LongName);
        ann.Picture("match-path-long-names");

        // After three turns, bubble 2 is Bob's latest, whose score stays hidden from Ann until she
        // has played. Bubble 3 is the turn Bob is waiting for.
        Explain(ann, Bubble(2), "popup_hidden_score_body", "match-hidden-score");
        Explain(bob, Bubble(3), "popup_opponent_turn_body", "match-opponents-turn");
        Explain(ann, "+1", "popup_bonus_info_body", "match-bonus");
        Explain(ann, "Resign", "popup_resign_game_body", "match-resign");
        bob.Picture("match-path-waiting");

        // All six turns are passed without a word, so the scores are equal.
        game.PassUntil(6);
        ann.See("match_result_remark_draw");
        Wait(1);
        ann.Picture("match-draw", settle: false);
        ann.Press(Key.Escape);
        ann.See("button_collect_reward");
        ann.Picture("match-path-draw");

        ann.Tap("button_collect_reward");
        ann.Tap("button_great");
        ann.See("match_title", "2");
        bob.Tap("button_collect_reward");
        bob.Tap("button_great");
        bob.Tap("line_play");
        bob.See("popup_lexiscope_free_body");
        bob.Picture("lexiscope-free");
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void ARandomGameShowsItsOpponentAsSoonAsOneJoins(string language)
    {
        var (ann, bob) = (this.NewRegisteredPlayer("Ann", language), this.NewRegisteredPlayer("Bob", language));
        ann.Do(FindRandomMatch);
        ann.See("line_searching");
        Assert.False(ann.CanTap("Resign"));
        Explain(ann, "Chat", "popup_chat_not_ready_description", "match-chat-not-ready");
        // Ann can play her first turn before anyone has joined; the next bubble then explains that
        // an opponent is still being sought.
        ann.PlayTurn(words: 0);
        Explain(ann, Bubble(1), "popup_opponent_searching_body", "match-searching");
        Wait(0.5);
        ann.Picture("match-path-searching");

        // Bob's search joins the game Ann is waiting in, and her open screen must show him without
        // a tap.
        bob.Do(FindRandomMatch);
        ann.See("Bob");

        bob.Tap("Resign");
        bob.Tap("button_resign");
        ann.See("match_end_of_life");

        static void FindRandomMatch() => OverviewScreen.FindRandomMatch(Game.Find<MainFlow>()).Forget();
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void LateInTheSecondMatchTheCoachPointsToTheScoresOnce(string language)
    {
        var game = this.TwoPlayersInAGame(language: language);
        var (ann, bob, _) = game;
        game.PassUntil(6);
        // Both collect the reward, so that each has moved on to the second match before more turns
        // are passed.
        foreach (var (player, opponent) in new[] { (bob, ann), (ann, bob) })
        {
            player.OpenGameWith(opponent.Name);
            player.Tap("button_collect_reward");
            player.Tap("button_great");
        }

        // Turns are counted across matches: 11 is the fifth turn of the second.
        game.PassUntil(11);
        bob.Tap("Back");
        bob.OpenGameWith("Ann");
        bob.See("marker_match_check_turns");
        bob.Picture("match-path-check-turns");

        bob.Tap(Bubble(0));
        bob.See(nameof(GameTurnResultScreen));
        bob.Tap("Back");
        // Gives the hint time to come back before the test says that it did not.
        Wait(2);
        Assert.False(bob.Sees("marker_match_check_turns"));
    }

    private static void Explain(Player player, Target target, string bodyKey, string picture)
    {
        player.Tap(target);
        player.See(bodyKey);
        player.Picture(picture);
        // The popup has to be gone before the next tap, which it would otherwise cover.
        player.Press(Key.Escape);
        player.DontSee(bodyKey);
    }
}
