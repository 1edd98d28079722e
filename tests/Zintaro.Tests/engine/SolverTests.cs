/*
 * Checks the board search and the ternary tree of words beneath it. The Solver helper encodes
 * words as a list, waits until a 6x6 solver has loaded them and sets the board; SolveBoard then
 * gives, for each cell, the number of word paths that start there, or null if the search was
 * cancelled or failed. Other tests build a TernaryTree directly to check its sorting, its stepping
 * and the lines it skips. One test compares the solver with a plain recursive search over random
 * boards.
 */
using System.Text;
using Tavrin.Solver;

namespace Zintaro.Tests;

public sealed class SolverTests : StageTest
{
    /// <summary>
    /// In the second row C reaches a T at cell 2 and at cell 6, and CATS only through the first,
    /// which makes 3; ACT starts at cell 1 and AT is too short to count. A tile serves once per
    /// path, rows don't wrap around, eight letters are too many, and (CH) is a single tile that
    /// doesn't stand in for C and H.
    /// </summary>
    [Theory]
    [InlineData("CAT", "C A T", "0:1")]
    [InlineData("CAT CATS ACT AT", "C A T S/T", "0:3 1:1")]
    [InlineData("TAT", "T A", "")]
    [InlineData("CAT", "X X X X C A/T", "")]
    [InlineData("ABCDEFG ABCDEFGH", "A B C D E F/X X X X H G", "0:1")]
    [InlineData("(CH)ICO CHICO", "(CH) I C O", "0:1")]
    [InlineData("ÄRA ÖDE ÄRAÖ ÖDER", "Ä R A Ö D E", "0:2 3:1")]
    [InlineData("", "C A T", "")]
    public void WordPathsAreCountedAtTheirFirstCell(string words, string rows, string expected)
    {
        var counts = Await(Solver(words.Split(' '), Boards.Of(rows.Split('/'))).SolveBoard());

        Assert.NotNull(counts);
        Assert.Equal(expected, string.Join(' ', counts.Index().Where(c => c.Item > 0).Select(c => $"{c.Index}:{c.Item}")));
    }

    /// <summary>
    /// The traced path itself doesn't count, so CATS in full has nothing more. CAT fails once S no
    /// longer touches T, TAT would need its T twice, and AT is below the minimum length.
    /// </summary>
    [Theory]
    [InlineData("C A T S", 1, true)]
    [InlineData("C A T S", 3, true)]
    [InlineData("C A T S", 4, false)]
    [InlineData("C A T X S", 3, false)]
    [InlineData("C A X T", 2, false)]
    [InlineData("Q A T S", 1, false)]
    [InlineData("T A X", 2, false)]
    [InlineData("A T X", 1, false)]
    public void APathCanGrowOnlyIntoALongerWordOnTheBoard(string row, int traced, bool expected)
    {
        var solver = Solver(["CAT", "CATS", "TAT", "AT"], Boards.Of(row));

        Assert.Equal(expected, Await(solver.HasMoreWords(Boards.Tiles(Boards.Of(row))[..traced])));
    }

    [Fact]
    public void PlayedTilesAreOutOfTheSearchUntilTheyReturn()
    {
        var solver = Solver(["CAT"], Boards.Of("C A T"));

        solver.RemoveIndices([2]);
        // A count of 0 and not null: the search ran and found nothing.
        Assert.Equal(0, Await(solver.SolveBoard())?.Sum());
        solver.AddIndices([2]);
        Assert.Equal(1, Await(solver.SolveBoard())?.Sum());
    }

    [Fact]
    public void ReadyingTheSolverAtLaunchBuildsAndSearchesWithoutAFault()
    {
        // Its searches only log a failure, which nobody would see at launch.
        Await(BoardSolver.Prepare());

        Assert.Empty(Logged(LogLevel.Error));
    }

    [Fact]
    public void ASupersededSearchHasNoResult()
    {
        var search = new BoardSolverTask(['A'], [.. Enumerable.Repeat(1, BoardSolverTask.NeighborSlots)], new TernaryTree());

        search.Cancel();

        // Null tells a cancelled search from one that counted no words.
        Assert.Null(Await(search.GetCounts()));
    }

    [Fact]
    public void AFailedCountHasNoResultAndIsOver()
    {
        var solver = Solver(["CAT"], Boards.Of("C A T"));

        // A board of another size than the solver's can't be searched.
        solver.SetBoard(Boards.Tiles(Boards.Of("C A T"))[..30]);

        Assert.Null(Await(solver.SolveBoard()));
        // The failure is caught and logged, and the counting state still ends, so that nobody
        // waits on it.
        Assert.False(solver.IsCounting);
        Assert.Contains("The search failed", Assert.Single(Logged(LogLevel.Error)));
    }

    [Fact]
    public void TheTreeStepsThroughItsEntriesWhateverTheirOrder()
    {
        // HATS comes before its own start HAT, which is listed twice; a duplicate isn't reported
        // as skipped.
        var tree = TernaryTree.Read("HATS\nZOO\nHAT\nAHA\nHAT\nHUT\nBAT\n"u8, out var skipped);

        string[] keys = ["AHA", "BAT", "HA", "HAT", "HATS", "HUT", "ZO", "ZOO", "Q"];
        Assert.Equal(0, skipped);
        Assert.Equal(["AHA", "BAT", "HAT", "HATS", "HUT", "ZOO"], keys.Where(key => tree.Search(key)));
        // StepNode returns whether the step completes a word, and hands out the node to go on
        // from. HAT is a word and still leads on to S, so both results matter; a node of 0 is a
        // dead end.
        Assert.False(tree.StepNode(tree.Root, 'H', out var next));
        Assert.False(tree.StepNode(next, 'A', out next));
        Assert.True(tree.StepNode(next, 'T', out next));
        Assert.NotEqual(0, next);
        Assert.False(tree.StepNode(next, 'Q', out next));
        Assert.Equal(0, next);
    }

    [Fact]
    public void RowsOfEverySizeUpToTheWholeAlphabetAreEachSearchable()
    {
        // The row after the k-th symbol holds the first k symbols: every size a row can have, and a full first row.
        string[] symbols = [.. "ABCDEFGHIJKLMNOPQRSTUVWXYZ".Select(letter => $"{letter}"), "(CH)", "(LL)", "(RR)", "Ä", "Ö", "Ü"];
        // The same symbols in the same order, with each tile of two letters as the one char that
        // keys use. The loop below pairs both lists by position.
        var chars = "ABCDEFGHIJKLMNOPQRSTUVWXYZclrÄÖÜ";
        // The first symbol gets one entry, AA, and the last gets all 32. They are passed in
        // reverse, so the tree has to sort them itself.
        var lines = symbols.SelectMany((first, k) => symbols.Take(k + 1).Select(next => first + next));

        var tree = TernaryTree.Read(Encoding.UTF8.GetBytes(string.Join('\n', lines.Reverse())), out var skipped);

        Assert.Equal(0, skipped);
        for (var k = 0; k < chars.Length; k++)
        {
            var row = chars.Select(next => tree.Search($"{chars[k]}{next}")).ToArray();
            // Compares the whole row, so a missing entry fails as much as one that was never
            // listed.
            Assert.Equal(Enumerable.Range(0, chars.Length).Select(i => i <= k), row);
        }
    }

    [Fact]
    public void ManyEntriesInNoOrderAndTwiceOverAreEachStored()
    {
        // Every entry of three and four symbols over a few, so that many share each start and only every symbol orders them.
        string[] symbols = ["A", "B", "Z", "(CH)"];
        var words = symbols.SelectMany(a => symbols.SelectMany(b => symbols.Select(c => a + b + c))).ToList();
        // Collected before it is added, as a list can't grow while it is being enumerated. The 64
        // words of three symbols become 64 + 256 = 320.
        words.AddRange([.. words.SelectMany(word => symbols.Select(d => word + d))]);
        // Shuffles the 640 lines the same way on each run: 7919 shares no factor with 640, so
        // every line gets a rank of its own.
        var lines = words.Concat(words).Select((word, i) => (word, i)).OrderBy(line => line.i * 7919 % (2 * words.Count));

        var tree = TernaryTree.Read(Encoding.UTF8.GetBytes(string.Join('\n', lines.Select(line => line.word))), out var skipped);

        var keys = words.Select(word => word.Replace("(CH)", "c", StringComparison.Ordinal)).ToList();
        Assert.Equal(0, skipped);
        // Keys have one char per symbol, so the first two chars are a start that isn't a word, and
        // nothing lies beyond a key with Q added.
        Assert.DoesNotContain(keys, key => !tree.Search(key) || tree.Search(key.AsSpan(0, 2)) || tree.Search(key + "Q"));
    }

    /// <summary>
    /// Bytes just beside the capitals, and capitals but for their top bit, at each place of a line read eight bytes at once.
    /// </summary>
    [Theory]
    [InlineData((byte)'@')]
    [InlineData((byte)'[')]
    [InlineData((byte)'`')]
    [InlineData((byte)'a')]
    [InlineData((byte)'{')]
    [InlineData((byte)0)]
    [InlineData((byte)0xC1)]
    [InlineData((byte)0xDA)]
    public void ALineWithAnythingButCapitalsAndTilesIsSkipped(byte odd)
    {
        // Seven bytes and a line feed: the odd one takes each of the places read together.
        for (var at = 0; at <= 6; at++)
        {
            List<byte> line = [.. "CATTLE"u8];
            line.Insert(at, odd);

            var tree = TernaryTree.Read([.. line, .. "\nDOG\nEEL"u8], out var skipped);

            Assert.Equal(1, skipped);
            // The two lines after the odd one must be intact, which shows that reading resumes at
            // the right byte, and that a last line needs no line feed.
            Assert.Equal([false, true, true], ((string[])["CATTLE", "DOG", "EEL"]).Select(key => tree.Search(key)));
        }
    }

    [Fact]
    public void ADamagedWordListLoadsAllTheRestWithOneWarning()
    {
        // Skipped are (XX)A, DO(C, TOOLONGAWORD and car. The blank line isn't counted, and a
        // carriage return before the line feed doesn't spoil an entry.
        var solver = Solver("CAT\r\n\r\n(XX)A\nDO(C\nTOOLONGAWORD\ncar\n(LL)AMA\r\nHATS\n".Split('\n'), Boards.Of());

        string[] keys = ["CAT", "lAMA", "HATS", "HAT", "A", "DO", "TOOLONG", "car"];
        // Only the first three are words; the rest are pieces of entries that would turn up if a
        // bad line were stored in part.
        Assert.Equal(keys[..3], keys.Where(key => solver.IsValidWord(key)));
        Assert.Contains("4 entries", Assert.Single(Logged(LogLevel.Warning)));
    }

    /// <summary>Held against every path of the board spelled out and looked up, apart from how the solver lays out its tree.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    public void EachCountIsThatOfThePathsThatSpellAWord(string key)
    {
        var words = (Assets.ReadText($"WordList/{key}.txt") ?? "").Split('\n').ToHashSet();
        // Lets the search below give up as soon as no word starts with its letters; without it, it
        // would walk every path of up to the full length.
        var prefixes = words.SelectMany(word => Enumerable.Range(1, word.Length).Select(length => word[..length])).ToHashSet();
        var solver = Solver([.. words], Boards.Of());
        var game = new BaseGameData("solver", 1, WordList.Shared.KeyToEnum(key), null);
        for (var board = 0; board < 10; board++)
        {
            var tiles = game.CreateTurnData().Board.Current.OfType<TileData>().ToArray();
            // Takes 0 to 27 cells out. As 7 shares no factor with 36, the cells of one round are
            // all different.
            var played = Enumerable.Range(0, 3 * board).Select(i => (i * 7 + board) % tiles.Length).ToHashSet();
            // Has to bring back the cells removed in the round before, as the next line names only
            // those of this round.
            solver.SetBoard(tiles);
            solver.RemoveIndices(played);

            var expected = tiles.Select(tile => played.Contains(tile.Index) ? 0 : Paths(tile.Index, [], "")).ToArray();
            Assert.Equal(expected, Await(solver.SolveBoard()));

            // Counts the words spelled by going on from this cell. The path holds the cells in
            // use, and each call takes its own out again before returning, so that sibling paths
            // can use it.
            int Paths(int cell, HashSet<int> path, string letters)
            {
                letters += Symbol.ToChar(tiles[cell].Symbol.Letter);
                Assert.Equal(words.Contains(letters), solver.IsValidWord(letters));
                // Leaves before the cell joins the path, so there is nothing to take back.
                if (!prefixes.Contains(letters))
                    return 0;

                path.Add(cell);
                var count = letters.Length >= BoardSolver.MinWordLength && words.Contains(letters) ? 1 : 0;
                // This includes the cell itself, which the path check then rules out.
                foreach (var next in tiles.Where(next => Math.Abs(next.X - tiles[cell].X) <= 1 && Math.Abs(next.Y - tiles[cell].Y) <= 1))
                {
                    if (letters.Length < BoardSolver.MaxWordLength && !path.Contains(next.Index) && !played.Contains(next.Index))
                        count += Paths(next.Index, path, letters);
                }

                path.Remove(cell);
                return count;
            }
        }
    }

    private static BoardSolver Solver(IReadOnlyList<string> words, string board)
    {
        var solver = new BoardSolver(6, 6);
        // The list is handed over as a finished task of bytes, so these tests need no asset.
        solver.Initialize(Task.FromResult(Encoding.UTF8.GetBytes(string.Join('\n', words))));
        Await(solver.WaitUntilReady());
        solver.SetBoard(Boards.Tiles(board));
        return solver;
    }
}
