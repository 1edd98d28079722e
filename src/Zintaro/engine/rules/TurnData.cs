using System.Globalization;

namespace Tavrin;

/// <summary>One player's turn: its board, the words played on it, and its place in the game.</summary>
public sealed partial class TurnData
{
    private readonly List<PlayedWord> theWords = [];

    /// <summary>The game's coming turn, on the board that the turn before left.</summary>
    public TurnData(BaseGameData aGameData, string aRawBoardData)
    {
        Board = CreateBoardDataFromReference(aGameData, aRawBoardData);
        (BoardWidth, BoardHeight) = GameSettings.BoardSizeOf(aRawBoardData);
        TurnTotal = aGameData.TurnTotal;
        IsYourTurn = aGameData.IsYourTurn(TurnTotal);
    }

    /// <summary>A recorded turn. Records hold no scores, so its words are scored anew by the rules in force.</summary>
    /// <exception cref="FormatException">A word is not made of tiles of the board.</exception>
    public TurnData(BaseGameData aGameData, JsonObject aTurnData)
    {
        var board = aTurnData["board"].AsText();
        (BoardWidth, BoardHeight) = GameSettings.BoardSizeOf(board);
        var tiles = StringToTiles(board, BoardWidth, BoardHeight);
        Board = new BoardData(tiles, tiles, [], []);
        TurnTotal = aTurnData["turn"].AsInt();
        IsYourTurn = aGameData.IsYourTurn(TurnTotal);
        foreach (var word in aTurnData["words"] as JsonArray ?? [])
            AddWord(PlayedWord.From([.. word.AsText().Split(',').Select(TileAt)]));

        TileData TileAt(string index) => tiles.ElementAtOrDefault(int.Parse(index, CultureInfo.InvariantCulture))
            ?? throw new FormatException($"Turn {TurnTotal} has no tile at {index}.");
    }

    public BoardData Board { get; }

    /// <summary>The board's own size, which the configured one may have left behind.</summary>
    public int BoardWidth { get; }

    public int BoardHeight { get; }

    public IReadOnlyList<PlayedWord> Words => theWords;

    public int Score => theWords.Sum(word => word.TotalScore);

    /// <summary>The number of this turn in the whole game, from 0.</summary>
    public int TurnTotal { get; }

    public int TurnInMatch => TurnTotal % GameSettings.TurnsPerMatch;

    public int Match => TurnTotal / GameSettings.TurnsPerMatch;

    public int Round => TurnInMatch / GameSettings.TurnsPerRound;

    public bool IsYourTurn { get; }

    /// <summary>The number of tiles that the played words took.</summary>
    public int TilesPlayed => theWords.Sum(word => word.Indices.Count);

    public void AddWord(PlayedWord aWord) => theWords.Add(aWord);

    public PlayedWord? UndoLastWord()
    {
        if (theWords is not [.., var word])
            return null;

        theWords.RemoveAt(theWords.Count - 1);
        return word;
    }

    /// <summary>The board string for the next turn, with holes where words were played.</summary>
    public string GetRawFinalBoard()
    {
        var played = theWords.SelectMany(word => word.Indices).ToHashSet();
        return TilesToString([.. Board.Current.Select((tile, index) => played.Contains(index) ? null : tile)]);
    }

    /// <summary>The turn's entry in the game document, which is the same as in the local cache.</summary>
    public JsonObject ToFirestore() => ToJson();

    public JsonObject ToJson() => new()
    {
        ["turn"] = TurnTotal,
        ["board"] = TilesToString(Board.Current),
        ["words"] = new JsonArray([.. theWords.Select(word => JsonValue.Create(string.Join(',', word.Indices)))]),
    };

    /// <summary>A word of a turn, with the cells of its path in the order they were traced.</summary>
    public sealed record PlayedWord(string Word, int Score, int Bonus, IReadOnlyList<int> Indices)
    {
        public int TotalScore => Score + Bonus;

        /// <summary>Spells and scores a path.</summary>
        public static PlayedWord From(IReadOnlyList<TileData> path) => new(
            string.Concat(path.Select(tile => tile.Symbol.Letter)),
            path.Sum(tile => tile.Symbol.Value),
            GameSettings.WordBonus.GetValueOrDefault(path.Count),
            [.. path.Select(tile => tile.Index)]);
    }
}
