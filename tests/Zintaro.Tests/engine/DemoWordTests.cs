/*
 * Checks which word the coach shows on small boards, with a fixed list of four valid words.
 */
namespace Zintaro.Tests;

public sealed class DemoWordTests : StageTest
{
    /// <summary>
    /// In the first row WELS is valid and starts on the hinted tile, yet the everyday WORD wins. In
    /// the second, TURN bends diagonally and beats the straight WORD. In the third, YOU holds the
    /// hinted tile 0.
    /// </summary>
    [Theory]
    [InlineData("W E L/X X X S/X/W O R D", "WORD")]
    [InlineData("W O R D/X/T U R/X X X N", "TURN")]
    [InlineData("Y O U/X/W O R D", "YOU")]
    [InlineData("W E L S", "WELS")]
    [InlineData("W E L", null)]
    public void TheCoachPrefersAnEverydayWordThenADiagonalThenTheHintedTile(string rows, string? expected)
    {
        string[] words = ["WELS", "WORD", "TURN", "YOU"];
        var tiles = Boards.Tiles(Boards.Of(rows.Split('/')));

        var chosen = DemoWord.Choose(tiles, hintIndex: 0, DictionaryId.English, path => words.Contains(Spell(path)));

        Assert.Equal(expected, chosen is null ? null : Spell(chosen));
    }

    private static string Spell(TileData[] path) => TurnData.PlayedWord.From(path).Word;
}
