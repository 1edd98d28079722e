namespace Zintaro.Journeys;

public sealed class PracticeJourney : TurnJourney
{
    [Theory]
    [MemberData(nameof(Languages))]
    public void TheCoachLeadsANewcomerThroughATurn(string language)
    {
        var ann = StartPractice(language);

        Hear(ann, "tutorial_turn_trace");
        Assert.Single(HintedCells(ann));
        Assert.True(ann.Sees(nameof(TraceDemo)));
        ann.PlayAWord(maxLength: 4);
        Assert.False(ann.Sees(nameof(TraceDemo)));
        Hear(ann, "tutorial_turn_score");
        ann.TapAt(ann.BoardPoint(0, 0));
        Hear(ann, "tutorial_turn_hint");
        ann.Tap("button_hint");
        Assert.Single(HintedCells(ann));

        var score = ann.Score();
        ann.PlayAWord(maxLength: 4);
        Hear(ann, "tutorial_turn_undo");
        ann.Tap("button_undo");
        Assert.Equal(score, ann.Score());
        Wait(0.5);
        ann.PlayAWord(maxLength: 4);
        Hear(ann, "tutorial_turn_end");
        ann.EndTurn();

        Hear(ann, "tutorial_result_words");
        ann.SeeUncovered(nameof(InfoBox), ResultEssentials);
        ann.Tap("button_continue");
        Hear(ann, "tutorial_match_done");
        ann.Press(Key.Escape);
        ann.See("popup_register_first_title");
        ann.Picture("register-prompt");
        ann.Tap("button_yes");
        ann.See(nameof(RegisterScreen));
        ann.BackToLobby();
        Hear(ann, "tutorial_lobby_continue");
        ann.OpenSettings();
        ann.Picture("settings-guest");
    }

    [Fact]
    public void TheCoachIsPatientAndTheClockStopsWithTheGame()
    {
        var ann = StartPractice("en");
        ann.See("tutorial_turn_trace");
        ann.Trace(35);
        ann.DontSee("tutorial_turn_trace");
        ann.See("tutorial_turn_trace");

        var left = SecondsLeft();
        ann.Pause();
        Skip(TimeSpan.FromMinutes(10));
        ann.Resume();
        Wait(1);

        Assert.InRange(left, 280, 295);
        Assert.Equal(left - 1, SecondsLeft(), 0.2);

        float SecondsLeft() => ann.Ask(() => Game.Find<GameTimer>().ShareLeft) * 300;
    }

    /// <summary>What the player must see of a turn's result while the coach speaks of it.</summary>
    public static readonly Target[] ResultEssentials =
        ["turn_result_points", nameof(TurnInfoWord), nameof(StatCard), "button_continue"];

    private static void Hear(Player player, string key)
    {
        player.See(key);
        player.Picture(key.Replace("tutorial", "practice").Replace('_', '-'));
    }

    private Player StartPractice(string language)
    {
        var ann = this.NewGuest(language: language);
        Hear(ann, "tutorial_lobby_start");
        ann.Tap(Target.Object(() => Game.Find<OverviewScreen>().NewGameButton));
        Hear(ann, "tutorial_match_rounds");
        ann.SeeUncovered(
            nameof(InfoBox), nameof(MatchPath), Target.Object(() => Game.Find<GameResultScreen>().YourScoreLabel));
        ann.TapAt(new Vector2(540, 1500));
        Hear(ann, "tutorial_match_play");
        ann.Tap("button_continue");
        ann.WaitForTurn();
        return ann;
    }
}
