namespace Zintaro.Journeys;

/// <summary>What a player does and sees during a turn. Cells are board indices.</summary>
public static class TurnSteps
{
    /// <summary>Waits through the opening, until the clock runs.</summary>
    public static void WaitForTurn(this Player player) =>
        player.WaitUntil(() => player.Ask(() => Game.All<GameController>().Any(turn => turn.IsStarted)), "the turn to start");

    /// <summary>The place in the window of a point of the board, in cells: (1, 0) is the middle of the second tile.</summary>
    public static Vector2 BoardPoint(this Player player, float x, float y) =>
        player.Ask(() => Game.Find<BoardGrid>().CellsToWorld(new Vector2(x, y)));

    public static Vector2[] CellPoints(this Player player, params int[] cells) => player.Ask(() =>
    {
        var board = Game.Find<BoardGrid>();
        return cells.Select(cell => board.CellsToWorld(new Vector2(cell % board.Columns, cell / board.Columns))).ToArray();
    });

    public static void Trace(this Player player, params int[] cells) => player.Drag(player.CellPoints(cells));

    /// <summary>Traces the longest word on the board that has no more than so many tiles, and returns its cells.</summary>
    public static int[] PlayAWord(this Player player, int maxLength = GameSettings.MaxWordSize)
    {
        var cells = player.Ask(() => BoardReader.LongestWord(maxLength));
        Assert.NotEmpty(cells);
        player.Trace(cells);
        return cells;
    }

    /// <summary>Ends the turn early.</summary>
    public static void EndTurn(this Player player)
    {
        player.Tap("button_end_turn");
        player.Tap("button_yes");
    }

    /// <summary>Waits for the result of the turn that has just ended, closing the ad if one comes first.</summary>
    public static void SeeTurnResult(this Player player)
    {
        player.WaitUntil(() => player.Sees(nameof(AdCard)) || player.Sees(nameof(GameTurnResultScreen)));
        if (player.Sees(nameof(AdCard)))
            player.Tap("Close");
        player.See(nameof(GameTurnResultScreen));
        player.Settle();
    }

    /// <summary>The score of the open turn, as it is shown.</summary>
    public static string Score(this Player player) => player.Ask(() => Game.Find<GameScreen>().ScoreLabel.Text);

    /// <summary>What the word preview reads, such as "STONE 9".</summary>
    public static string Preview(this Player player) => player.Ask(() =>
        Game.All<WordTile>().Where(tile => tile.IsVisible).Select(tile => tile.Descendants<Label>().First().Text).ToArray()
            is [.. var letters, var points] ? $"{string.Concat(letters)} {points}" : "");
}
