namespace Zintaro.Journeys;

public sealed class PracticeJourney : TurnJourney
{
    [Theory]
    [MemberData(nameof(Languages))]
    public void TheCoachLeadsANewcomerThroughATurn(string language)
    {
        var ann = StartPractice(language);

        Hear("tutorial_turn_trace");
        Assert.Single(HintedCells(ann));
        ann.PlayAWord(maxLength: 4);
        Hear("tutorial_turn_score");
        ann.TapAt(ann.BoardPoint(0, 0));
        Hear("tutorial_turn_hint");
        ann.Tap("button_hint");
        Assert.Single(HintedCells(ann));

        var score = ann.Score();
        ann.PlayAWord(maxLength: 4);
        Hear("tutorial_turn_undo");
        ann.Tap("button_undo");
        Assert.Equal(score, ann.Score());
        Wait(0.5);
        ann.PlayAWord(maxLength: 4);
        Hear("tutorial_turn_end");
        ann.EndTurn();

        Hear("tutorial_result_words");
        ann.Tap("button_continue");
        Hear("tutorial_match_done");

        void Hear(string key)
        {
            ann.See(key);
            ann.Picture(key.Replace("tutorial", "practice").Replace('_', '-'));
            Assert.Empty(ann.TruncatedTexts);
        }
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

    private Player StartPractice(string language)
    {
        var ann = this.NewGuest(language: language);
        ann.Do(() =>
        {
            var game = new TutorialGameData();
            GameDataManager.Shared.Add(game, false);
            GameDataManager.Shared.SetAsActive(game);
        });
        ann.WaitForTurn();
        return ann;
    }
}
