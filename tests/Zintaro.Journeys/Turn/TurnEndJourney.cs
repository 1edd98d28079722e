using System.Text.Json.Nodes;

namespace Zintaro.Journeys;

public sealed class TurnEndJourney : TurnJourney
{
    [Theory]
    [MemberData(nameof(Languages))]
    public void ABonusTurnIsPlayedAndLookedBackOn(string language)
    {
        var ann = this.NewGuest(language: language);
        OpenTurn(ann, MixedBoard.Replace("E   H", "# #"), turn: 4, hasLexiscope: true);
        ann.See("line_get_ready");
        ann.See("game_round_title", "3");
        Wait(0.5);
        ann.Picture("turn-round", settle: false);
        ann.See("line_bonus_turn");
        Wait(0.5);
        ann.Picture("turn-bonus", settle: false);
        ann.See("line_start_turn");
        Assert.False(ann.CanTap("button_end_turn"));
        ann.WaitForTurn();

        ann.Trace(Hat);
        Assert.Equal("6", ann.Score());
        ann.Trace(28, 27, 21);
        ann.Hold(ann.CellPoints(Stone));
        ann.Picture("turn-tracing");
        Assert.Equal("STONE 14", ann.Preview());
        ann.Send(new PointerUp(ann.CellPoints(Stone)[^1]));
        Wait(0.2);
        ann.Picture("turn-played", settle: false);
        ann.Trace(17, 23, 29);

        ann.Press(Key.Escape);
        ann.See("popup_end_turn_early_title");
        ann.Picture("turn-end-popup");
        ann.Tap("button_yes");
        ann.See("line_turn_end_by_player");
        Wait(0.5);
        ann.Picture("turn-ended", settle: false);
        ann.SeeTurnResult();

        ann.See("game_turn_title", "5");
        Assert.Subset(ann.Texts.ToHashSet(), new HashSet<string> { "28", "HAT (6)", "STONE (14)", "5 / 7", "30%" });
        Assert.Equal("HAT/", Shown());
        ann.Drag("HAT (6)", new Vector2(-200, 0));
        ann.Picture("turn-result");
        Assert.Equal("STONE/HAT", Shown());
        ann.Tap("ROT (8)");
        Assert.Equal("ROT/STONEHAT", Shown());
        Assert.Subset(
            ann.PlayedSounds.ToHashSet(),
            new HashSet<string> { "Game/tile_show", "Game/tile_bonus", "Game/tile_add", "Game/play_word_5", "UI/tick" });

        string Shown() => $"{Letters((int)TileUI.DisplayState.Selected)}/{Letters((int)TileUI.DisplayState.Closed)}";

        string Letters(int state) => ann.Ask(() =>
            string.Concat(Game.All<TileUI>().Where(tile => (int)tile.State == state).Select(tile => tile.LabelLetter.Text)));
    }

    [Fact]
    public void TimeRunsOutInTheMiddleOfAStrokeAndOfAQuestion()
    {
        var ann = InTurn();
        ann.Do(() => Game.Find<GameController>().PauseTimer(false));
        ann.Hold(ann.CellPoints(Stone));
        Skip(TimeSpan.FromSeconds(36));
        ann.Press(Key.Escape);
        ann.See("popup_end_turn_early_title");

        ann.WaitUntil(() => ann.Sees("line_turn_end_time_up"), seconds: 5);
        ann.Send(new PointerUp(ann.CellPoints(Stone)[^1]));

        Assert.Single(ann.PlayedSounds, "Game/timer_final");
        Assert.Contains("Game/timer_final", ann.Ask(() => Game.Device.StoppedSounds.ToArray()));
        ann.SeeTurnResult();
        ann.See("turn_result_not_played");
        ann.See("0 / 7");
    }

    [Fact]
    public void AWordHeldThroughAStallPastTheEndDoesNotCount()
    {
        var ann = InTurn();
        var points = ann.CellPoints(Stone);
        ann.Hold(points);

        Clock.Advance(TimeSpan.FromMinutes(1));
        ann.Send(new PointerUp(points[^1]));

        ann.See("line_turn_end_time_up");
        Assert.Equal("0", ann.Score());
    }

    [Fact]
    public void UsingEveryTileCompletesTheBoardAndTheNextTurnStartsAfresh()
    {
        var ann = InTurn(string.Concat(Enumerable.Repeat("P L A N E T ", 6)));
        for (var row = 0; row < 6; row++)
            ann.Trace(row * 6, row * 6 + 5);

        ann.See("line_turn_end_board_completed");
        ann.SeeTurnResult();
        ann.See("72");
        ann.See("100%");

        OpenTurn(ann, MixedBoard);
        ann.See("line_get_ready");
        Assert.Equal("0", ann.Score());
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    public void ATurnThatTheGameHasMovedPastIsLeftWithAnAlert(int turnNow)
    {
        var ann = InTurn();
        ann.ExpectError("Issue detected while finishing turn");
        ann.Do(() => GameDataManager.Shared.GetActiveGame()?.Process(new JsonObject { ["t"] = 2, ["turn"] = turnNow }));

        ann.EndTurn();

        ann.Acknowledge("line_unknown_error");
        ann.See("OverviewScreen");
        Assert.True(ann.Ask(() => GameDataManager.Shared.GetActiveGame() is null));
    }
}
