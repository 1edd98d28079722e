/*
 * Checks that configuration values replace the current game settings only where they can be used.
 * The settings are static, so the tests share them: Apply feeds rules in through a key lookup and
 * Rules prints them as one comparable string. The first test puts the rules back when it ends, and
 * the second sets its own starting version.
 */
namespace Zintaro.Tests;

public sealed class GameSettingsTests : StageTest
{
    [Fact]
    public void RulesThatMakeNoSenseLeaveThePreviousOnes()
    {
        Assert.Equal("6x6 40s 3:0,4:1,5:3,6:6,7:10", Rules());
        try
        {
            // The bonus table is replaced as a whole, so 6 and 7 vanish; "5" is read as a number,
            // while the key "x" and the value "many" drop out.
            Apply("7", "5", "60", """{"3": 2, "4": "5", "x": 1, "5": "many"}""");
            Assert.Equal("7x5 60s 3:2,4:5", Rules());

            Apply("0", "-1", "soon", "{");
            Assert.Equal("7x5 60s 3:2,4:5", Rules());
        }
        finally
        {
            Apply("6", "6", "40", """{"3": 0, "4": 1, "5": 3, "6": 6, "7": 10}""");
        }
    }

    [Theory]
    [InlineData("""{"closed": true}""", true, "0.2.3")]
    [InlineData("""{"version": "0.5"}""", false, "0.5")]
    [InlineData("""{"closed": true, "version": "next"}""", true, "0.2.3")]
    [InlineData("""{"version": "1.2.3.4"}""", false, "0.2.3")]
    [InlineData("7", false, "0.2.3")]
    public void TheMinimumVersionChangesOnlyToOneThatParses(string node, bool isClosed, string version)
    {
        // Gives the rejected versions below a known value to fall back on.
        GameSettings.OnCfgChange(JsonNode.Parse("""{"version": "0.2.3"}"""));

        GameSettings.OnCfgChange(JsonNode.Parse(node));

        Assert.Equal((isClosed, Util.VersionCodeFromString(version)), (GameSettings.Closed, GameSettings.MinimumAppVersionCode));
        Assert.Equal(version, LocalStorage.Load("", LocalStorage.Keys.MinRequiredVersion));
    }

    private static void Apply(string width, string height, string time, string bonus) => GameSettings.ApplyRules(key => key switch
    {
        "board_width" => width,
        "board_height" => height,
        "turn_time_sec" => time,
        "word_bonus" => bonus,
        _ => "",
    });

    private static string Rules() => $"{GameSettings.BoardWidth}x{GameSettings.BoardHeight} {GameSettings.TurnTimeInSecs}s "
        + string.Join(',', GameSettings.WordBonus.Select(pair => $"{pair.Key}:{pair.Value}"));
}
