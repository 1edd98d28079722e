/*
 * Checks how a letter's text form is parsed and written, and how new letters are drawn. The draws
 * are random, so those tests take 4000 samples and compare shares within a tolerance instead of
 * expecting exact letters.
 */
namespace Zintaro.Tests;

public sealed class LetterTests : StageTest
{
    [Theory]
    [InlineData("A", "A", 1, "A")]
    [InlineData("Q|3", "Q", 3, "Q|3")]
    [InlineData("Q|1", "Q", 1, "Q")]
    [InlineData("(LL)|12", "(LL)", 12, "(LL)|12")]
    [InlineData("A|B|C", "", 0, "")]
    [InlineData("", "", 0, "")]
    public void ASymbolIsReadAndWritten(string text, string letter, int value, string written)
    {
        var symbol = new Symbol(text);

        Assert.Equal((letter, value, written), (symbol.Letter, symbol.Value, symbol.ToString()));
        // Unreadable text doesn't throw: it leaves an empty letter worth 0 and logs one error.
        Assert.Equal(letter == "" ? ["[Symbol] Unexpected data: " + text] : [], Logged(LogLevel.Error));
    }

    /// <summary>
    /// One vowel around the cell still calls for a vowel and two call for a consonant. Y tips the
    /// English row to two but not the Dutch one, and three holes without a vowel make it even.
    /// </summary>
    [Theory]
    [InlineData(DictionaryId.English, "B,C,D,F,#,G,H,K,L", 1)]
    [InlineData(DictionaryId.English, "A,C,D,F,#,G,H,K,#", 1)]
    [InlineData(DictionaryId.English, "A,C,D,F,#,G,H,K,Y", 0)]
    [InlineData(DictionaryId.Dutch, "A,C,D,F,#,G,H,K,Y", 1)]
    [InlineData(DictionaryId.German, "Ä,C,D,F,#,G,H,K,Ü", 0)]
    [InlineData(DictionaryId.Italian, "B,C,D,F,#,G,#,#,#", 0.5)]
    public void TheNeighborsDecideHowOftenAVowelIsDrawn(DictionaryId language, string board, double share)
    {
        var tiles = TurnData.StringToTiles(board, 3, 3);

        // Y is left out, as English has it among both the vowels and the consonants.
        var letters = Enumerable.Range(0, 4000)
            .Select(_ => LetterReference.GetSymbolByNeighbor(language, 3, 3, tiles, 4).Letter)
            .Where(letter => letter != "Y");

        Assert.Equal(share, letters.Average(letter => "AEIOUÄÖÜ".Contains(letter, StringComparison.Ordinal) ? 1 : 0), 0.05);
    }

    [Fact]
    public void LettersAreDrawnByTheirWeight()
    {
        var letters = Enumerable.Range(0, 4000)
            .Select(_ => LetterReference.GetLetterByFilteredFrequency(DictionaryId.Italian, ["K", "U", "A"]))
            .CountBy(letter => letter)
            .ToDictionary();

        // K is offered but not drawn for Italian.
        Assert.Equal(["A", "U"], letters.Keys.Order());
        Assert.Equal(0.82, letters["A"] / 4000.0, 0.04);
    }
}
