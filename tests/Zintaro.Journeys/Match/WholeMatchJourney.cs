/*
 * Plays one match between two clients to its end, checks both sides along the way, and then opens
 * the next match. The scores that the turns return go into one list in playing order, Ann, Bob,
 * Bob, Ann, Ann, Bob, which is also the order of the bubbles, so the list can be compared with
 * what the players see. The steps share this one running match: a turn added or moved shifts the
 * checks after it.
 */
using static Zintaro.Journeys.MatchSteps;

namespace Zintaro.Journeys;

public sealed class WholeMatchJourney : Journey
{
    [Fact]
    public void TwoPlayersAgreeOnEveryScoreAndGoOnIntoTheNextMatch()
    {
        var (ann, bob) = (this.NewRegisteredPlayer("Ann"), this.NewRegisteredPlayer("Bob"));
        ann.Invite(bob);
        ann.OpenGameWith("Bob");
        // The initialiser itself plays the opening turn, so it has to stay before Bob's first look
        // at the game.
        List<int> scores = [AnnPlays()];

        bob.OpenGameWith("Ann");
        Assert.Equal(["?", bob.Text("line_play"), "-", "-", "-", "-"], bob.Bubbles());
        Assert.True(bob.PlaceOf(Bubble(1)).X < bob.PlaceOf(Bubble(0)).X, "Each player's own turns are on the left.");
        scores.Add(BobPlays());
        bob.See("marker_match_two_turns");
        scores.Add(BobPlays());

        ann.See("?");
        Assert.Equal([$"{scores[0]}", $"{scores[1]}", "?", ann.Text("line_play"), "-", "-"], ann.Bubbles());
        // The elements are evaluated from left to right, which is the playing order. Bob stays on
        // his last turn until LeaveTurn, so Ann's result can be checked before his.
        scores.AddRange([AnnPlays(), AnnPlays(), BobPlays(stay: true)]);

        // The result comes to Ann, who waits on the path, without a click.
        ann.See("match_result_remark_won");
        Wait(0.7);
        Assert.True(ann.Sees(nameof(Confetti)));
        bob.LeaveTurn();
        bob.See("match_result_remark_lost");
        Wait(0.7);
        Assert.False(bob.Sees(nameof(Confetti)));

        ann.See("button_collect_reward");
        bob.See("button_collect_reward");
        Assert.Equal(scores.Select(score => $"{score}"), ann.Bubbles());
        Assert.Equal(ann.Bubbles(), bob.Bubbles());
        Assert.Equal((ann.Text("match_result_winner"), "3", "0"), Heading(ann));
        Assert.Equal((bob.Text("match_result_loser", "Ann"), "0", "3"), Heading(bob));

        // A look at a turn doesn't replay the result.
        ann.Tap(Bubble(5));
        ann.See(nameof(GameTurnResultScreen));
        ann.Tap("Back");
        Assert.Equal(0, ann.SeeEither("button_collect_reward", nameof(GameResultTransitionScreen)));

        // Bob's three words bring him 3 coins further down, so six words make 6 of Ann's 41 and
        // the rounds and the match the other 35. The double tap must not pay twice.
        var coins = ann.Balance(ItemId.Coins);
        ann.DoubleTap("button_collect_reward");
        ann.See("button_great");
        ann.Tap("button_great");
        ann.See("#2");
        ann.See("match_title", "2");
        // Six words, three rounds and the match.
        Assert.Equal(coins + 41, ann.Balance(ItemId.Coins));
        Assert.False(ann.Sees(nameof(ItemReceivedPopup)) || ann.CanTap("button_continue"));

        // A loser is still paid for the words.
        coins = bob.Balance(ItemId.Coins);
        bob.Tap("button_collect_reward");
        bob.Tap("button_great");
        bob.WaitUntil(() => bob.Balance(ItemId.Coins) == coins + 3, "3 coins more");
        var opening = BobPlays();
        ann.See("?");
        var answer = AnnPlays();
        bob.WaitUntil(() => bob.Bubbles()[1] == $"{answer}");
        Assert.Equal([$"{opening}", $"{answer}"], ann.Bubbles()[..2]);
        Assert.Equal((1, 0), ann.Ask(MatchesWon));
        Assert.Equal((0, 1), bob.Ask(MatchesWon));

        int AnnPlays() => ann.PlayTurn(words: 2);

        int BobPlays(bool stay = false) => bob.PlayTurn(words: 1, maxLength: 3, stay);
    }

    /// <summary>
    /// Without a current game both numbers are null, which fails the comparison instead of
    /// throwing.
    /// </summary>
    private static (int?, int?) MatchesWon() =>
        (GameResultScreen.CurrentGameData?.YourTotalMatchesWon, GameResultScreen.CurrentGameData?.OtherTotalMatchesWon);

    private static (string Title, string Yours, string Theirs) Heading(Player player) => player.Ask(() =>
    {
        var screen = Game.Find<GameResultScreen>();
        return (screen.TitleLabel.PlainText, screen.YourScoreLabel.Text, screen.OpponentScoreLabel.Text);
    });
}
