using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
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

    /// <summary>
    /// A stored history, read straight from its text: every game that is opened reads one, so no tree is made of it. A record
    /// is refused as <see cref="Read"/> refuses it, the shape before the words' list, the turn, the board and each word; and
    /// as with a tree, only once the whole text has shown that it is JSON.
    /// </summary>
    public static List<TurnRecord> ReadHistory(string text)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text));
        var history = new List<TurnRecord>();
        Exception? refused = null;
        reader.Read();
        if (reader.TokenType == JsonTokenType.StartArray)
        {
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                var (record, error) = ReadStored(ref reader);
                refused ??= error;
                if (refused is null)
                    history.Add(record!);
            }
        }
        else
        {
            reader.Skip();
        }

        // Whatever follows the value is as broken as a value that is.
        reader.Read();
        return refused is null ? history : throw refused;
    }

    /// <summary>The text of a history, the same to the byte as its JSON tree's, and made without one.</summary>
    public static string WriteHistory(IEnumerable<TurnRecord> history)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartArray();
            foreach (var record in history)
            {
                writer.WriteStartObject();
                writer.WriteNumber("turn", record.Turn);
                writer.WriteString("board", record.Board);
                writer.WriteStartArray("words");
                foreach (var word in record.Words)
                    writer.WriteStringValue(word);
                writer.WriteEndArray();
                writer.WriteEndObject();
            }

            writer.WriteEndArray();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>The number of cells of a board in the form that apps read, or -1 for a board in no such form.</summary>
    public static int CellsOfBoard(string board) => CellsOfBoard(board.Split(','));

    /// <summary>
    /// The number of cells of the one board size that the opponent's app can replay it on, or -1 where there is none. The words
    /// are not looked up: only apps have dictionaries.
    /// </summary>
    public int ReplayableCells()
    {
        var cells = Board.Split(',');
        var used = new HashSet<int>();
        var isReplayable = Words.Select(word => word.Split(',')).All(path => path.Length is >= MinWordLength and <= MaxWordLength
            && path.All(step => int.TryParse(step, NumberStyles.None, CultureInfo.InvariantCulture, out var index)
                && index < cells.Length && cells[index] != Hole && used.Add(index)));
        return isReplayable ? CellsOfBoard(cells) : -1;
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

    private static int CellsOfBoard(string[] cells) => cells.All(cell => CellForm().IsMatch(cell)) ? cells.Length : -1;

    /// <summary>One record, read to its end, or what is wrong with it.</summary>
    private static (TurnRecord? Record, Exception? Error) ReadStored(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            reader.Skip();
            return (null, Refusal.Invalid("turn record"));
        }

        // What is wrong with a value counts only once the whole record has shown that its shape is right.
        var turn = -1L;
        string? board = null;
        List<string?>? words = [];
        var (seen, isTwice) = (0, false);
        HashSet<string>? others = null;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var member = reader.ValueTextEquals("turn") ? 1
                : reader.ValueTextEquals("board") ? 2
                : reader.ValueTextEquals("words") ? 4
                : 0;
            // A tree can't hold a member twice, and fails on it before anything is refused.
            isTwice |= member == 0 ? !(others ??= new(StringComparer.Ordinal)).Add(reader.GetString()!) : (seen & member) != 0;
            seen |= member;
            reader.Read();
            if (member == 1)
                turn = reader.TokenType == JsonTokenType.Number && reader.TryGetInt64(out var at) ? at : -1;
            else if (member == 2)
                board = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
            else if (member == 4)
                words = reader.TokenType == JsonTokenType.Null ? [] : ReadWords(ref reader);
            reader.Skip();
        }

        if (isTwice)
            return (null, new JsonException("A turn record names a member twice."));
        if (others is not null)
            return (null, Refusal.Invalid("turn record"));
        if (words is null || words.Count > MaxWords)
            return (null, Refusal.Invalid("words"));
        if (turn is < 0 or > int.MaxValue)
            return (null, Refusal.Invalid("turn"));
        if (board is not { Length: <= MaxBoardLength })
            return (null, Refusal.Invalid("board"));
        if (words.Any(word => word is not { Length: <= Fields.MaxIdLength }))
            return (null, Refusal.Invalid("word"));
        return (new((int)turn, board, [.. words.Select(word => word!)]), null);
    }

    /// <summary>The texts of a list, null for what is no text; no list at all when the value is not one.</summary>
    private static List<string?>? ReadWords(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            reader.Skip();
            return null;
        }

        var words = new List<string?>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            words.Add(reader.TokenType == JsonTokenType.String ? reader.GetString() : null);
            reader.Skip();
        }

        return words;
    }

    [GeneratedRegex(@"^(#|(\p{L}|\(\p{L}{2}\))(\|[0-9]{1,2})?)\z")]
    private static partial Regex CellForm();
}
