/*
 * Shows a single turn of a game and lets the player step through its words. SetTurnData has to
 * name the turn before the screen shows, since OnUIScreenShowStart looks it up and fills every
 * part from it. Tapping a word and scrolling the list both end in OnWordInfoSelected, which
 * colours the tiles, draws the path and marks the word. It relies on theWordButtons following the
 * order of play and on theTileViews following the cell numbers of the board.
 */
namespace Tavrin;

/// <summary>One played turn: who played it, its words one by one on the board as it was, and how much of it they used.</summary>
public sealed partial class GameTurnResultScreen : UIScreen
{
    /// <summary>
    /// Static, so that the turn can be named without a reference to the screen.
    /// </summary>
    private static string theGameId = "";
    private static int theMatch;
    private static int theTurn;

    private readonly List<TileUI> theTileViews = [];
    private readonly List<TurnInfoWord> theWordButtons = [];
    private PathTrail? theTrail;
    private bool theIsTutorialFlow;

    /// <summary>Names the turn that the screen is about to show.</summary>
    public static void SetTurnData(string aGameId, int aMatch, int aTurn) =>
        (theGameId, theMatch, theTurn) = (aGameId, aMatch, aTurn);

    protected override void OnUIScreenShowStart()
    {
        base.OnUIScreenShowStart();
        // Game and turn may both be missing, and the steps below then get null or empty values and
        // show an empty screen.
        var game = GameDataManager.Shared.GetGameById(theGameId);
        var turn = game?.GetTurnData(theMatch, theTurn);
        theIsTutorialFlow = game is TutorialGameData;

        ShowSummary(turn, turn?.IsYourTurn == true ? game?.You : game?.Other);
        ShowWords(turn?.Words ?? []);
        ShowBoard(turn?.Board.Current ?? [], turn?.BoardWidth ?? 0, turn?.BoardHeight ?? 0);
        ShowStatistics(turn);
        OnWordInfoSelected(0);
        if (theIsTutorialFlow)
            theTutorial.SendEvent(FSMEventName.TutorialStart);

        // Subscribed only after the first word is selected, so that the opening selection doesn't
        // tick or vibrate. OnUIScreenHideStart removes it again, or each show would add another
        // handler.
        WordScroller.PageChanged += OnScrollChange;
    }

    protected override void OnUIScreenHideStart()
    {
        base.OnUIScreenHideStart();
        WordScroller.PageChanged -= OnScrollChange;
    }

    // Not before the screen has faded, so that it doesn't leave empty.
    protected override void OnUIScreenHideFinished()
    {
        base.OnUIScreenHideFinished();
        ShowWords([]);
        ShowBoard([], 0, 0);
    }

    private void ShowSummary(TurnData? turn, Player? player)
    {
        theSummary.Active = turn is not null;
        NotPlayedLabel.Active = turn is { Words.Count: 0 };
        // TurnInMatch counts from zero and the title from one.
        TurnLabel.Text = turn is null ? "" : "game_turn_title".Localized((turn.TurnInMatch + 1).ToText());
        ScoreLabel.Text = (turn?.Score ?? 0).ToText();
        Avatar.Initialize(player, true);
        DisplaynameLabel.Text = player?.DisplayName ?? "";
    }

    private void ShowWords(IEnumerable<TurnData.PlayedWord> words)
    {
        WordScroller.ClearPages();
        theWordButtons.Clear();
        theWordButtons.AddRange(words.Select((word, i) => new TurnInfoWord(i, word, OnWordInfoSelected)));
        WordScroller.Pages.Add(theWordButtons);
    }

    private void ShowBoard(TileData?[] tiles, int columns, int rows)
    {
        BoardContainer.DestroyChildren();
        theTileViews.Clear();
        if (tiles.Length == 0)
            return;

        var board = BoardContainer.Add(new BoardGrid(columns, rows));
        theTrail = board.Cells.Add(new PathTrail());
        // Cells run row by row: with 5 columns, tile 7 lands in column 2 of row 1. An empty cell
        // gets a view too, which keeps list positions equal to cell numbers.
        theTileViews.AddRange(tiles.Select(
            (tile, i) => new TileUI(tile) { Position = board.PositionOf(i % board.Columns, i / board.Columns) }));
        board.Cells.Add(theTileViews);
    }

    private void ShowStatistics(TurnData? turn)
    {
        // DefaultIfEmpty supplies a 0 for a turn without words, where Max would otherwise throw.
        var longest = turn?.Words.Select(word => word.Indices.Count).DefaultIfEmpty().Max() ?? 0;
        // Whole percent, rounded down: 10 tiles played of 36 give 1000 / 36 = 27. The length check
        // keeps an empty board from dividing by zero.
        var completion = turn is { Board.Initial.Length: > 0 and var cells } ? turn.TilesPlayed * 100 / cells : 0;
        StatLongestWordValueLabel.Text = $"{longest} / {GameSettings.MaxWordSize}";
        StatBoardCompletionValueLabel.Text = $"{completion}%";
    }

    private void OnWordInfoSelected(int index)
    {
        if (theIsTutorialFlow)
            InlayManager.Clear();
        // Covers the turn without words, where even index 0 is out of range.
        if (index >= theWordButtons.Count)
            return;

        var selected = theWordButtons[index].Word.Indices;
        // Cells used by the words before this one: for index 2, those of words 0 and 1. A cell
        // that is also in the selected word shows as selected, because that is tested first.
        var taken = theWordButtons.Take(index).SelectMany(row => row.Word.Indices).ToHashSet();
        foreach (var (cell, tile) in theTileViews.Index())
        {
            tile.SetState(selected.Contains(cell) ? TileUI.DisplayState.Selected
                : taken.Contains(cell) ? TileUI.DisplayState.Closed
                : TileUI.DisplayState.Open);
        }

        theTrail?.Points = [.. selected.Select(cell => theTileViews[cell].Position)];
        foreach (var row in theWordButtons)
            row.Highlight(row.Index == index);
        // Moves the list after a tap. When the page is already the current one, nothing is sent
        // back to the list.
        if (WordScroller.CurrentPage != index)
            WordScroller.GoToPage(index);
    }

    private void OnScrollChange(int index)
    {
        UISounds.Play("tick");
        Vibration.Peek();
        OnWordInfoSelected(index);
    }
}
