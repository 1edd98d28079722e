namespace Zintaro.Journeys;

public sealed class TracingJourney : TurnJourney
{
    [Fact]
    public void StrokesSelectWhatThePlayerMeant()
    {
        var ann = InTurn();
        (string Why, float[] Samples, string Spelled)[] strokes =
        [
            ("the first tile answers in its corner", [0.55f, 0.55f], "S"),
            ("a diagonal that bulges spares its neighbours", [1, 1, 1.65f, 1.35f, 2, 2, 2.3f, 2.65f, 3, 3], "SOE"),
            ("a wobbly hand that never hits a middle", [0.7f, 1.3f, 2.2f, 0.75f, 1.75f, 2.2f, 3.25f, 1.9f, 2.8f, 3.25f], "STONE"),
            ("one leap along a row skips nothing", [0, 1, 5, 1], "ISTEDA"),
            ("nor does one backwards along the diagonal", [5, 5, 0, 0], "SCEOSR"),
            ("going back cuts the path there", [1, 1, 3, 1, 3, 2, 2, 2, 2, 1], "ST"),
            ("there is no eighth tile", [0, 1, 5, 1, 5, 4], "ISTEDAR"),
            ("a tile that is no neighbour is not taken", [0, 0, 0, -1, 3, -1, 3, 0], "R"),
        ];

        foreach (var (why, samples, spelled) in strokes)
        {
            foreach (var (i, sample) in samples.Chunk(2).Index())
            {
                var point = ann.BoardPoint(sample[0], sample[1]);
                ann.Send(i == 0 ? new PointerDown(point) : new PointerMove(point));
            }

            Assert.Equal((why, spelled + " ?", spelled.Length), (why, ann.Preview(), SelectedCells(ann).Length));
            ann.Send(new PointerCancel());
        }

        // Cancelled strokes were dropped, the word among them too.
        Assert.Equal(("0", "", 0), (ann.Score(), ann.Preview(), SelectedCells(ann).Length));
    }

    [Fact]
    public void AReleaseEndsThePathWhereverItHappens()
    {
        var ann = InTurn();

        ann.Drag([.. ann.CellPoints(Hat), ann.BoardPoint(2.5f, 4.5f), ann.BoardPoint(2.5f, 6), ann.PlaceOf("button_end_turn")]);
        Assert.Equal("3", ann.Score());

        ann.Drag([.. ann.CellPoints(1, 0), new Vector2(-200, ann.BoardPoint(0, 0).Y)]);
        Wait(1);
        Assert.Equal(("3", "", 0), (ann.Score(), ann.Preview(), SelectedCells(ann).Length));
        Assert.False(ann.Sees("popup_end_turn_early_title"));
    }

    [Fact]
    public void OnlyTheLexiscopeTellsWhatAPathIsWorth()
    {
        var board = Only("C A T S", "Q");
        var ann = InTurn(board, hasLexiscope: true);

        Assert.Equal(("CA 2", true, ""), Outlook(0, 1));
        Assert.Equal(("CQ 2", false, "tile_select_invalid"), Outlook(0, 6));
        Assert.Equal(("CAT 3", true, "tile_select"), Outlook(0, 1, 2));
        Assert.Equal(("CATS 5", true, "tile_select best_word"), Outlook(0, 3));

        ann.EndTurn();
        ann.SeeTurnResult();
        OpenTurn(ann, board);
        ann.WaitForTurn();
        Assert.Equal(("CQ ?", true, ""), Outlook(0, 6));
        Assert.Equal(("CATS ?", true, ""), Outlook(0, 3));

        (string Preview, bool IsAlive, string Sounds) Outlook(params int[] cells)
        {
            var heard = ann.PlayedSounds.Length;
            foreach (var (i, point) in ann.CellPoints(cells).Index())
                ann.Send(i == 0 ? new PointerDown(point) : new PointerMove(point));

            var sounds = ann.PlayedSounds[heard..].Select(sound => sound["Game/".Length..]).Where(sound => sound != "chip_pick");
            var outlook = (ann.Preview(), ann.Ask(() => BoardReader.Tiles[0].IsValid), string.Join(' ', sounds));
            ann.Send(new PointerCancel());
            return outlook;
        }
    }

    [Fact]
    public void ACountThatATouchCancelsIsMadeUpFor()
    {
        var ann = InTurn(Only("C A T S", "", "", "", "", "F L Y"));
        ann.Do(() => Game.Find<GameController>().Hint());
        Assert.InRange(Assert.Single(HintedCells(ann)), 0, 3);

        PlayAndTouchAtOnce(0, 3);
        ann.Do(() => Game.Find<GameController>().Hint());
        Wait(0.1);
        Assert.Equal([30], HintedCells(ann));

        PlayAndTouchAtOnce(30, 32);
        ann.See("line_turn_end_no_words");

        void PlayAndTouchAtOnce(int first, int last)
        {
            var points = ann.CellPoints(first, last, 20);
            ann.Hold(points[..2]);

            // Straight to the board, as between two frames the count would be done.
            ann.Do(() =>
            {
                IPointerTarget board = Game.Find<BoardGrid>();
                board.OnRelease(points[1], isInside: true);
                board.OnPress(new PointerDown(points[2]));
            });
            Wait(0.1);
            ann.Send(new PointerUp(points[2]));
        }
    }
}
