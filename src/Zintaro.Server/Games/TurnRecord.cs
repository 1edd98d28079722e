using System.Globalization;
using System.Text.RegularExpressions;

namespace Zintaro.Server;

/// <summary>One played turn: its board as it was played on, and each word as its cells' indices with commas between.</summary>
internal sealed partial record TurnRecord(int Turn, string Board, string[] Words)
{
    public const int MaxBoardLength = 2000;

    private const int MinWordLength = 3;
    private const int MaxWordLength = 7;
    private const int MaxWords = 48;
    private const string Hole = "#";

    public static TurnRecord Read(JsonNode? json)
    {
        var record = json.AsShape("turn record", "turn", "board", "words");
        var words = record["words"] is null ? [] : record.List("words", MaxWords);
        return new(record.Count("turn"), record.Text("board", MaxBoardLength), [.. words.Select(word => word.AsText("word"))]);
    }

    public static bool IsBoard(string board, int cellCount) =>
        board.Split(',') is var cells && cells.Length == cellCount && cells.All(cell => CellForm().IsMatch(cell));

    /// <summary>Whether the opponent's app can replay it. The words are not looked up: only apps have dictionaries.</summary>
    public bool IsReadable(int cellCount)
    {
        if (!IsBoard(Board, cellCount))
            return false;
        var cells = Board.Split(',');
        var used = new HashSet<int>();
        return Words.Select(word => word.Split(',')).All(path => path.Length is >= MinWordLength and <= MaxWordLength && path.All(
            step => int.TryParse(step, NumberStyles.None, CultureInfo.InvariantCulture, out var index)
                && index < cells.Length && cells[index] != Hole && used.Add(index)));
    }

    /// <summary>As the app scores it: each word its tiles' values, 1 where a cell has none, and its length's bonus.</summary>
    public int Score(IReadOnlyDictionary<int, int> wordBonus)
    {
        var cells = Board.Split(',');
        return Words.Select(word => word.Split(',')).Sum(path => wordBonus.GetValueOrDefault(path.Length) + path.Sum(step =>
            cells[int.Parse(step, CultureInfo.InvariantCulture)].Split('|') is [_, var value]
                ? int.Parse(value, CultureInfo.InvariantCulture)
                : 1));
    }

    public bool IsSameAs(TurnRecord other) => Turn == other.Turn && Board == other.Board && Words.SequenceEqual(other.Words);

    public JsonObject ToJson() =>
        new() { ["turn"] = Turn, ["board"] = Board, ["words"] = Words.Select(word => (JsonNode)word).ToJsonArray() };

    [GeneratedRegex(@"^(#|(\p{L}|\(\p{L}{2}\))(\|[0-9]{1,2})?)\z")]
    private static partial Regex CellForm();
}
