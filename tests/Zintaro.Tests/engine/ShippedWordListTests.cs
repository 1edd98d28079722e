/*
 * Checks the word lists that ship as assets, one per language, and the way they are read. Lines
 * gives the raw entries, which are held against rules for their content, then looked up in a
 * TernaryTree built from the same text and in a BoardSolver that loads the list by its language.
 * The last test covers the byte access below that, WordList.Lines, on different kinds of stream.
 */
using System.IO.MemoryMappedFiles;
using System.Text;
using System.Text.RegularExpressions;
using Tavrin.Solver;

namespace Zintaro.Tests;

public sealed class ShippedWordListTests
{
    [Theory]
    [InlineData("en", "A-Z", "LONDON MARYS USA ETC KCAL")]
    [InlineData("nl", "A-Z", "UTRECHT EVA VMBO OKT")]
    [InlineData("fr", "A-Z", "LYON MMOL XVII ETC JANV")]
    [InlineData("de", "A-ZÄÖÜ", "BERLIN GEORG MÜNCHEN DPA MMOL")]
    [InlineData("it", "A-IL-VZ", "NAPOLI MOZART VIII MCCII ECC")]
    [InlineData("es", "A-JL-VX-Z", "MADRID MANANA AVDA SRTA")]
    public void AListHoldsEverydayWordsOnItsOwnTilesAndNoNamesOrAbbreviations(string key, string tiles, string unwanted)
    {
        var lines = Lines(key);
        var words = lines.ToHashSet();
        // Each list may use only its own tiles, so Italian has no J, K, W, X or Y. The \z ends the
        // match strictly, where $ would let a trailing line feed through.
        var form = new Regex($"^[{tiles}]{{3,7}}\\z");
        var everyday = EverydayWords.ByLanguage[key].ToUpperInvariant().Split([' ', '\n']);

        Assert.InRange(words.Count, 30_000, 80_000);
        // A word listed twice shrinks the set but not the array.
        Assert.Equal(lines.Length, words.Count);
        Assert.DoesNotContain(words, word => !form.IsMatch(word));
        Assert.Empty(everyday.Except(words));
        Assert.Empty(unwanted.Split(' ').Intersect(words));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("nl")]
    [InlineData("fr")]
    [InlineData("de")]
    [InlineData("it")]
    [InlineData("es")]
    public async Task AListIsStoredWhole(string key)
    {
        var lines = Lines(key);
        var tree = TernaryTree.Read(Encoding.UTF8.GetBytes(Assets.ReadText($"WordList/{key}.txt") ?? ""), out var skipped);

        Assert.Equal(0, skipped);
        Assert.DoesNotContain(lines, word => !tree.Search(word));

        // As a turn builds it: by its language, from the list where it lies among the resources.
        var solver = new BoardSolver(1, 1);
        solver.Initialize(WordList.Shared.KeyToEnum(key));
        // Loading runs on its own, so words can be looked up only after this wait. The 1x1 board
        // is enough, as nothing is searched on it.
        await solver.WaitUntilReady();
        Assert.DoesNotContain(lines, word => !solver.IsValidWord(word));
    }

    [Fact]
    public void EachListHoldsTheWordThatTheLexiscopeOfferShowsForIt()
    {
        foreach (var (key, id) in WordList.Shared.SupportedDictionaries)
            Assert.Contains(LexiscopeActivationPopup.WordFor(id), Lines(key));
    }

    [Fact]
    public void AListIsReadFromWhereItsStreamStandsWhateverTheStream()
    {
        // A page in full, so that a mapped view is no longer than what was written.
        var bytes = Enumerable.Range(0, 4096).Select(i => (byte)(i % 26 + 'A')).ToArray();
        using var mapped = MemoryMappedFile.CreateNew(null, bytes.Length);
        using (var writer = mapped.CreateViewStream())
            writer.Write(bytes);

        using var resource = Assets.Open("WordList/en.txt")!;
        var shipped = new byte[resource.Length];
        resource.ReadExactly(shipped);

        (Stream Stream, byte[] Whole)[] streams = [(resource, shipped), (mapped.CreateViewStream(), bytes), (new MemoryStream(bytes), bytes)];
        foreach (var (stream, whole) in streams)
        {
            using (stream)
            {
                // A reader that took the underlying memory from its start would return five bytes
                // too many.
                stream.Position = 5;
                Assert.True(WordList.Lines(stream).SequenceEqual(whole.AsSpan(5)), stream.GetType().Name);
            }
        }
    }

    /// <summary>
    /// Only line feeds at the end are cut, so a blank line or a carriage return further up stays in
    /// an entry and fails the check of its form.
    /// </summary>
    private static string[] Lines(string key) => (Assets.ReadText($"WordList/{key}.txt") ?? "").TrimEnd('\n').Split('\n');
}
