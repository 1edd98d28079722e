using System.Text.Json;

namespace Zintaro.Server.Tests;

/// <summary>A game's stored history, read and written without a JSON tree, against what the tree makes of the same text.</summary>
public sealed class HistoryTextTests
{
    private static readonly string theLongText = new('a', TurnRecord.MaxBoardLength + 1);

    public static TheoryData<string> StoredTexts => new()
    {
        "[]",
        "null",
        "{}",
        "[{'turn':0,'board':'','words':[]}]",
        "[{'turn':3,'board':'a','words':null},{'board':'b','turn':2147483647}]",
        // Refused for the shape first, then the list of words, the turn, the board and each word, as an upload is.
        "[1]",
        "[null]",
        "[{'turn':1,'board':'a','score':1}]",
        "[{'turn':'1','board':5,'words':'w','score':[1]}]",
        "[{'turn':'x','board':5,'words':{'a':1}}]",
        $"[{{'turn':1,'board':'a','words':[{string.Join(',', Enumerable.Repeat("'w'", 49))}]}}]",
        "[{'board':'a'}]",
        "[{'turn':-1,'board':'a'}]",
        "[{'turn':2147483648,'board':'a'}]",
        "[{'turn':1.5,'board':'a'}]",
        "[{'turn':null,'board':{'b':[1]}}]",
        "[{'turn':1}]",
        $"[{{'turn':1,'board':'{theLongText}'}}]",
        "[{'turn':1,'board':'a','words':[{'a':[1]},'w']}]",
        $"[{{'turn':1,'board':'a','words':['{new string('w', Fields.MaxIdLength + 1)}']}}]",
        "[{'tu\\u0072n':1,'board':'\\u00e9\\ud83d\\ude00'}]",
        "[{'turn':99999999999999999999999,'board':'a'}]",
        // A member named twice is a fault, which comes before the record is refused, but after an earlier record is.
        "[{'turn':1,'board':'a','words':[],'words':null}]",
        "[{'turn':1,'tu\\u0072n':2,'board':'a'}]",
        "[{'turn':1,'x':1,'x':2}]",
        "[1,{'turn':1,'turn':1,'board':'a'}]",
        // Text that is no JSON at all is a fault, not a refusal.
        "",
        "[{'turn':1,'board':'a'}] x",
        "[1] x",
        $"[1,{{'turn':1,'board':'a','words':[{new string('[', 64)}{new string(']', 64)}]}}]",
        "[{'turn':1,'board':'a'}",
    };

    [Theory]
    [MemberData(nameof(StoredTexts))]
    public void A_stored_history_reads_or_is_refused_as_its_tree_is(string text)
    {
        text = text.Replace('\'', '"');
        Assert.Equal(Outcome(() => (JsonNode.Parse(text) as JsonArray ?? []).Select(TurnRecord.Read).ToList()),
            Outcome(() => TurnRecord.ReadHistory(text)));
    }

    [Fact]
    public void A_history_is_written_to_the_byte_as_its_tree_and_reads_back_the_same()
    {
        List<TurnRecord> history =
        [
            new(0, "é|2,(ij),#,\"q\",<b>&+'\u2028,\\", ["0,1,2", "3,4,5"]),
            new(1, "", []),
            new(int.MaxValue, "ß,Ω,𝄞", ["0,1,2,3,4,5,6"]),
        ];

        var text = TurnRecord.WriteHistory(history);
        Assert.Equal(history.Select(record => record.ToJson()).ToJsonArray().ToJsonString(), text);
        Assert.Equal("[]", TurnRecord.WriteHistory([]));
        var read = TurnRecord.ReadHistory(text);
        Assert.Equal(history.Count, read.Count);
        Assert.All(history.Zip(read), pair => Assert.True(pair.First.IsSameAs(pair.Second)));
    }

    private static string Outcome(Func<List<TurnRecord>> read)
    {
        try
        {
            return TurnRecord.WriteHistory(read());
        }
        catch (Refusal refusal)
        {
            return $"refused {refusal.Code}: {refusal.Message}";
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            return "broken";
        }
    }
}
