namespace Tavrin;

public sealed partial class TurnData
{
    private const string Hole = "#";

    /// <summary>Refills the holes of a received board and, in a bonus turn, raises the tiles that were kept.</summary>
    public static BoardData CreateBoardDataFromReference(BaseGameData aGameData, string aRawBoardData)
    {
        var (width, height) = GameSettings.BoardSizeOf(aRawBoardData);
        var initial = StringToTiles(aRawBoardData, width, height);
        var current = new TileData?[initial.Length];
        List<TileData> added = [], raised = [];
        for (var i = 0; i < initial.Length; i++)
        {
            var tile = initial[i]?.Clone();
            if (tile is null)
            {
                var symbol = LetterReference.GetSymbolForIndex(aGameData.DictionaryId, width, height, current, i);
                tile = new TileData(i, width, height, symbol);
                added.Add(tile);
            }
            else if (aGameData.IsBonusTurn)
            {
                tile.Symbol.Value++;
                raised.Add(tile);
            }

            current[i] = tile;
        }

        return new BoardData(current, initial, added, raised);
    }

    /// <summary>Reads a board string, such as "A,B|2,#,E". The empty text is a board of holes.</summary>
    public static TileData?[] StringToTiles(string? fromString, int aBoardWidth, int aBoardHeight)
    {
        var tiles = new TileData?[aBoardWidth * aBoardHeight];
        if (string.IsNullOrEmpty(fromString))
            return tiles;

        var cells = fromString.Split(',');
        if (cells.Length != tiles.Length)
        {
            Log.Warning("[TurnData] Ignoring input for stringToTiles as size does not match.");
            return tiles;
        }

        return [.. cells.Select((cell, i) => cell == Hole ? null : new TileData(i, aBoardWidth, aBoardHeight, new Symbol(cell)))];
    }

    public static string TilesToString(TileData?[]? tiles) =>
        string.Join(',', (tiles ?? []).Select(tile => tile?.Symbol.ToString() ?? Hole));

    /// <summary>The board as it is played on, as it was received, and the tiles that were drawn or raised in between.</summary>
    public readonly record struct BoardData(
        TileData?[] Current, TileData?[] Initial, IReadOnlyList<TileData> TilesAdded, IReadOnlyList<TileData> TilesBonus);
}
