/*
 * Runs one typed text through the three readers of a TextInput, which trim it, judge it and hand
 * back an empty string when they refuse it.
 */
namespace Zintaro.Tests;

public sealed class InputReaderTests : StageTest
{
    /// <summary>
    /// "Jo" is too short and "Ann" is the present name, though "ann" differs from it. An address is
    /// put in small letters; a password keeps its case and needs six characters, so "A.b@I" fails.
    /// </summary>
    [Theory]
    [InlineData(" Jo ", "", "", "")]
    [InlineData(" Ann ", "", "", "")]
    [InlineData("ann", "ann", "", "")]
    [InlineData("a@.b", "a@.b", "", "")]
    [InlineData(" A.b@I ", "A.b@I", "a.b@i", "")]
    [InlineData(" Ann@nl ", "Ann@nl", "", "Ann@nl")]
    public void TypedTextIsTrimmedAndThenJudged(string typed, string name, string address, string password)
    {
        var input = new TextInput { Text = typed };

        Assert.Equal((name != "", name), (input.GetDisplayName("Ann", out var read), read));
        Assert.Equal((address != "", address), (input.GetEmailAddress(out read), read));
        Assert.Equal((password != "", password), (input.GetPassword(out read), read));
    }
}
