/*
 * Checks that Messaging.Abridge shortens long push messages without splitting an emoji.
 */
namespace Zintaro.Tests;

public sealed class PushTextTests
{
    /// <summary>
    /// 80 units are already too many: 77 stay, plus three dots. After 76 letters a cut at 77 would
    /// halve the emoji, so it goes.
    /// </summary>
    [Theory]
    [InlineData(79, "", 79, "")]
    [InlineData(80, "", 77, "...")]
    [InlineData(76, "😀😀", 76, "...")]
    [InlineData(75, "😀😀😀", 75, "😀...")]
    public void ALongMessageIsCutBetweenCharacters(int letters, string tail, int keptLetters, string keptTail) =>
        Assert.Equal(new string('a', keptLetters) + keptTail, Messaging.Abridge(new string('a', letters) + tail));
}
