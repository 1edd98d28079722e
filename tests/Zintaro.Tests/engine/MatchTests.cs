/*
 * Checks the life of a game: building a turn's board, scoring words, writing and reading records,
 * and deciding rounds, matches and rewards. Game builds a record for either player from theBoard,
 * with further JSON such as that of History spliced in, and MyGame fixes who "you" are. Six turns
 * make a match and two make a round. Who goes first alternates by round, so the opener plays turns
 * 0, 3 and 4 and the second player 1, 2 and 5.
 */
namespace Zintaro.Tests;

public sealed class MatchTests : StageTest
{
    private static readonly string theBoard = Boards.Of("S T O|2 N E|3");

    /// <summary>
    /// Turn 2 opens a round of the first match and turn 10, which is turn 4 of the second, does so
    /// too; these raise tiles, while 1 and 3 don't.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 0)]
    [InlineData(10, 1)]
    public void ATurnRefillsTheHolesAndABonusTurnRaisesOnlyTheKeptTiles(int turnTotal, int raise)
    {
        var board = new TurnData(Game(turnTotal), Boards.Of("# A|2 #")).Board;

        Assert.Equal([0, 2], board.TilesAdded.Select(tile => tile.Index));
        // On a bonus turn the kept A goes from 2 to 3 and the kept X from 1 to 2, while the tiles
        // drawn into holes 0 and 2 stay at 1. That leaves 34 raised tiles out of 36.
        Assert.Equal([1, 2 + raise, 1, 1 + raise], board.Current[..4].Select(tile => tile?.Symbol.Value));
        Assert.Equal(34 * raise, board.TilesBonus.Count);
        // The initial board keeps its holes, as it is the state before the refill.
        Assert.Equal(Boards.Of("# A|2 #"), TurnData.TilesToString(board.Initial));
    }

    [Fact]
    public void ABoardOfAnotherSizeIsDrawnAnew()
    {
        Assert.Equal(36, new TurnData(Game(1), "A,B,C").Board.TilesAdded.Count);
        Assert.Single(Logged(LogLevel.Warning));
    }

    [Fact]
    public void AStoredBoardKeepsItsSizeWhileANewOneTakesTheConfiguredSize()
    {
        var played = Game(0).CreateTurnData();
        played.AddWord(TurnData.PlayedWord.From(Boards.Tiles(theBoard)[..5]));
        try
        {
            // Changed after the first turn was played at 6x6, so the stored record and the
            // configuration now disagree.
            GameSettings.ApplyRules(key => key is "board_width" or "board_height" ? "7" : "");
            var read = new TurnData(Game(1), played.ToJson());
            var next = Game(1).CreateTurnData();
            var fresh = new TurnData(Game(0), "");

            Assert.Equal(("STONE", 6, 6), (Assert.Single(read.Words).Word, read.BoardWidth, read.BoardHeight));
            // The following turn carries the 36 tiles over from the game's board, so nothing is
            // drawn although the configured size is 7.
            Assert.Equal((6, 36, 0), (next.BoardWidth, next.Board.Current.Length, next.Board.TilesAdded.Count));
            Assert.Equal((7, 49, 49), (fresh.BoardWidth, fresh.Board.Current.Length, fresh.Board.TilesAdded.Count));
        }
        finally
        {
            GameSettings.ApplyRules(key => key is "board_width" or "board_height" ? "6" : "");
        }
    }

    [Fact]
    public void ATurnIsScoredAndReadBackFromItsRecord()
    {
        var turn = Game(0).CreateTurnData();
        turn.AddWord(TurnData.PlayedWord.From(Boards.Tiles(theBoard)[..5]));
        turn.AddWord(TurnData.PlayedWord.From(Boards.Tiles(theBoard)[6..9]));
        // STONE is 1+1+2+1+3 = 8 plus 3 for five letters, and XXX is 3 with no bonus: 11 + 3 = 14.
        Assert.Equal(14, turn.Score);
        Assert.Equal("XXX", turn.UndoLastWord()?.Word);

        var read = new TurnData(Game(1), turn.ToJson());

        var word = Assert.Single(read.Words);
        Assert.Equal(("STONE", 8, 3, 11), (word.Word, word.Score, word.Bonus, read.Score));
        // A word is stored as the cells it runs through, so reading it back needs the board of the
        // same turn.
        Assert.Equal("0,1,2,3,4", (string?)turn.ToJson()["words"]?[0]);
        // Only the cells of STONE become holes; those of the undone word are filled again.
        Assert.Equal(Boards.Of("# # # # #"), turn.GetRawFinalBoard());
    }

    [Theory]
    [InlineData("""{"turn": 3}""")]
    [InlineData("""{"turn": 3, "t": 9, "hist": [{"turn": 0, "board": "", "words": ["0,1,2"]}]}""")]
    [InlineData("""{"turn": 3, "t": 9, "hist": [{"turn": 0, "board": "", "words": ["-1,99"]}]}""")]
    public void AnUnreadableRecordLeavesTheGameAsItWas(string record)
    {
        var game = Game(1);

        Assert.Throws<FormatException>(() => game.Process(JsonNode.Parse(record)));
        // The records name turn 3 and two of them time 9, so nothing may be taken over before the
        // whole record has proved readable.
        Assert.Equal((1, 5), (game.TurnTotal, game.TimestampInMs));
    }

    [Fact]
    public void TheSecondPlayerReadsTheirOwnHalfOfARecord()
    {
        // The paired arrays list the opener first, so the second player's own values are the
        // second entries. Turn 13 lies in match 13 / 6 = 2 and is the second player's.
        var game = Game(13, isOpener: false, more: """
            "scores": [2, 0], "players_options": [0, 1], "players_status": [2, 0], "token": "",
            "profiles": {"me": {"name": "Mira", "tag": "1111"}, "them": {"n": "Noor", "t": "4821", "loca": "nl"}}
            """);

        Assert.Equal((0, 2, 2), (game.YourTotalMatchesWon, game.OtherTotalMatchesWon, game.YourActiveMatch));
        Assert.True(game is { IsYourCurrentTurn: true, HasLexiscope: true, IsYourResigned: false, HasReachedEndOfLife: true });
        // The short keys "n" and "t" are accepted when read, but the long ones are written.
        Assert.Equal("""{"id":"them","loca":"nl","name":"Noor","tag":"4821"}""", game.Other?.ToJson().ToJsonString());
        Assert.Null(game.Token);
    }

    /// <summary>
    /// In the third row the opener has 17 + 3 + 3 = 23 points against 0 + 5 + 5 = 10, yet loses by
    /// one round to two. In the first, turn 4 has no answer yet, so its round is left out.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 4, 3, 3, 3, 5 }, new[] { 1, 0 }, 1)]
    [InlineData(false, new[] { 4, 3, 3, 3, 5 }, new[] { -1, 0 }, -1)]
    [InlineData(true, new[] { 7, 0, 4, 3, 3, 4 }, new[] { 1, -1, -1 }, -1)]
    [InlineData(true, new[] { 7 }, new int[0], 0)]
    public void RoundsDecideAMatchAndNotPoints(bool isOpener, int[] wordLengths, int[] rounds, int result)
    {
        var game = Game(wordLengths.Length, isOpener, History(wordLengths) + """, "match": [0, 0]""");

        Assert.Equal(rounds, game.GetRoundResultsForActiveMatch());
        Assert.Equal(result, game.GetFinalResultForActiveMatch());
    }

    [Fact]
    public void TheSixthTurnFinishesTheMatchWhichStaysOnRecordUntilBothHavePlayedAgain()
    {
        // The second player has won two rounds by 4 letters to 3; an empty sixth turn against an
        // empty fifth makes the last round a draw.
        var game = Game(5, isOpener: false, History(3, 4, 4, 3, 0) + """, "players_options": [1, 1]""");

        Assert.True(game.EndTurn(game.CreateTurnData()));
        Assert.True(game is { IsMatchFinished: true, HasLexiscope: false, YourTotalMatchesWon: 1, OtherTotalMatchesWon: 0 });
        Assert.False(game.EndTurn(game.CreateTurnData()), "The result has to be collected first.");

        game.OnRewardClaimed();
        var opening = game.CreateTurnData();
        // A new match starts from a completely new board instead of refilling the last one.
        Assert.Equal(36, opening.Board.TilesAdded.Count);
        Assert.True(game.EndTurn(opening));
        Assert.Equal([1, 1, 0], game.GetRoundResultsForMatch(0));

        // Turn 6 is already in the history here, so turn 7 is the second one of the new match.
        // Once it is played, the turns of match 0 are dropped and those of match 1 stay.
        var other = Game(7, isOpener: true, History(3, 4, 4, 3, 0, 0, 0));
        Assert.True(other.EndTurn(other.CreateTurnData()));
        Assert.Null(other.GetTurnData(0, 5));
        Assert.NotNull(other.GetTurnData(1, 0));
    }

    [Fact]
    public void ATurnIsCommittedOnceAndOnlyByItsPlayer()
    {
        var (theirs, yours) = (Game(1, isOpener: true), Game(1, isOpener: false));
        var turn = yours.CreateTurnData();

        Assert.False(theirs.EndTurn(theirs.CreateTurnData()));
        Assert.True(yours.EndTurn(turn));
        // Turn 2 belongs to the same player, so the refusal rests on the turn data being that of
        // turn 1 and not on whose turn it is.
        Assert.False(yours.EndTurn(turn));
        Assert.Equal((1, 2), (theirs.TurnTotal, yours.TurnTotal));
    }

    /// <summary>
    /// Playing turn 1 is what answers an invitation, so at turn 2 it is no longer pending. A random
    /// game isn't pending even at turn 1.
    /// </summary>
    [Theory]
    [InlineData(GameStatus.Invite, 1, true, false)]
    [InlineData(GameStatus.Invite, 2, false, true)]
    [InlineData(GameStatus.Random, 1, false, true)]
    public void AnInvitationIsPendingAndWithoutChatUntilItIsAnswered(GameStatus status, int turn, bool isPending, bool hasChat)
    {
        var game = Game(turn, isOpener: false, $$""" "status": {{(int)status}}, "profiles": {"them": {} }""");

        Assert.Equal((isPending, isPending), (game.IsPendingFriendInvite, game.HasAttentionRequired));
        Assert.Equal(hasChat, game.IsChatEnabled);
    }

    /// <summary>
    /// The opener's turns 0, 3 and 4 hold three words of 3 points. The second player's 1, 2 and 5
    /// hold nothing, 4 + 1 and 3, which makes two words and 8 points. Each wins one round and the
    /// third is drawn, so neither gets the match.
    /// </summary>
    [Theory]
    [InlineData(true, """{"words":3,"points":9,"rounds":1,"match":0}""")]
    [InlineData(false, """{"words":2,"points":8,"rounds":1,"match":0}""")]
    public void ARewardIsClaimedForYourOwnTurnsAlone(bool isOpener, string expected)
    {
        var game = Game(6, isOpener, History(3, 0, 4, 3, 3, 3) + """, "match": [0, 0]""");

        Assert.Equal($$"""{"data":{{expected}}}""", MatchReward.CreateRequest(game).ToJsonString());
    }

    [Theory]
    [InlineData("c", -1, 0, false)]
    [InlineData("c", 0, 0, true)]
    [InlineData("c", -1, 3, true)]
    [InlineData("uncapped", 0, 0, false)]
    public void TheCapIsHitByAFullWalletOrByALoss(string itemId, int overCap, int discarded, bool isHit)
    {
        // An item without a cap yields 0 here, so its row shows that a balance of 0 isn't mistaken
        // for a full wallet.
        var balance = GameSettings.InventoryCap.GetValueOrDefault(itemId) + overCap;

        Assert.Equal(isHit, new MatchReward(itemId, balance, 1, discarded).IsCapHit);
    }

    /// <summary>
    /// Builds one entry per turn on a board of X tiles worth 1, so a word of n letters scores n
    /// plus its length bonus. A length of 0 stands for a turn without words.
    /// </summary>
    private static string History(params int[] wordLengths) => "\"hist\": " + new JsonArray(
    [
        .. wordLengths.Select((length, turn) => new JsonObject
        {
            ["turn"] = turn,
            ["board"] = Boards.Of(),
            ["words"] = length == 0 ? null : new JsonArray(string.Join(',', Enumerable.Range(0, length))),
        }),
    ]);

    /// <summary>
    /// The opener is whoever comes first in "players". The text in more follows a comma, so it has
    /// to hold at least one property, which its default provides.
    /// </summary>
    private static MyGame Game(int turn, bool isOpener = true, string more = "\"version\": 1") => new(JsonNode.Parse(
        $$"""{"players": ["{{(isOpener ? "me" : "them")}}"], "t": "5", "turn": {{turn}}, "board": "{{theBoard}}", {{more}} }"""));

    private sealed class MyGame(JsonNode? record) : BaseGameData("game", record)
    {
        /// <summary>
        /// Set by an initializer, which C# runs before the base constructor, so it is in place
        /// while the base works on the record.
        /// </summary>
        public override Player You { get; } = new("me", "Mira", "1111");
    }
}
