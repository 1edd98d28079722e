/*
 * Checks small helpers by their results: encoding, parsing, enum lookup, JSON conversion, delayed
 * calls and addresses taken from the device. The pure ones are tables of input and expected
 * output. The delayed call needs Play to move the stage's time on, and the address test starts the
 * World on a device of its own before it reads Settings.
 */
namespace Zintaro.Tests;

public sealed class HelperTests : StageTest
{
    /// <summary>
    /// Small letters come before capitals, so 57 (hex 39) is the last digit, Z. 255 is 4 * 58 + 23,
    /// which gives 5 and p. Zero yields no digit at all, however many zeros are written.
    /// </summary>
    [Theory]
    [InlineData("0000", "")]
    [InlineData("39", "Z")]
    [InlineData("3a", "21")]
    [InlineData("ff", "5p")]
    public void Base58(string hex, string expected) => Assert.Equal(expected, Util.Base58Encode(hex));

    /// <summary>
    /// Each part has three decimal places: 1 * 1,000,000 + 2 * 1,000 + 3. A missing third part
    /// counts as 0, but a fourth makes the whole code 0.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", 1_002_003)]
    [InlineData("2.5", 2_005_000)]
    [InlineData("1.2.3.4", 0)]
    public void VersionCodes(string version, int code) => Assert.Equal(code, Util.VersionCodeFromString(version));

    /// <summary>
    /// Null stands for broken text, a bare value and an empty container alike. A name given twice
    /// is refused even in a nested object.
    /// </summary>
    [Theory]
    [InlineData("""{"a":1}""", true)]
    [InlineData("[0]", true)]
    [InlineData("{}", false)]
    [InlineData("[]", false)]
    [InlineData("12", false)]
    [InlineData("""{"a":""", false)]
    [InlineData("""{"a":{"b":1,"b":2}}""", false)]
    [InlineData(null, false)]
    public void OnlySoundJsonWithContentParses(string? text, bool parses) =>
        Assert.Equal(parses, Util.ParseJSON(text) is not null);

    /// <summary>
    /// The length counts UTF-16 units, of which the emoji takes two. A cut at 2 would split it, so
    /// it is dropped whole.
    /// </summary>
    [Theory]
    [InlineData("abc", 3, "abc")]
    [InlineData("abc", 0, "")]
    [InlineData("a😀b", 2, "a")]
    [InlineData("a😀b", 3, "a😀")]
    [InlineData(null, 1, null)]
    public void TruncatingKeepsCharactersWhole(string? text, int length, string? expected) =>
        Assert.Equal(expected, text.Truncate(length));

    /// <summary>
    /// The first id wins, the empty tag is left out, and the fragment is no part of the last value.
    /// </summary>
    [Fact]
    public void AQueryIsSplitButNotDecoded() => Assert.Equal(
        new Dictionary<string, string> { ["id"] = "abc", ["name"] = "Jo%20e%26" },
        new Uri("https://example.com/game?id=abc&name=Jo%20e%26&tag=&id=other#top").ParseQueryString());

    /// <summary>
    /// 9 is no day, and "1" is a number in text form, which Enum.Parse would accept; both give the
    /// default.
    /// </summary>
    [Fact]
    public void OnlyDefinedNamesAndNumbersBecomeEnumMembers() => Assert.Equal(
        [DayOfWeek.Monday, DayOfWeek.Monday, default, default],
        [1.ToEnum<DayOfWeek>(), "Monday".ToEnum<DayOfWeek>(), 9.ToEnum<DayOfWeek>(), "1".ToEnum<DayOfWeek>()]);

    [Fact]
    public void ADocumentKeepsAllButFieldsOfUnknownTypes()
    {
        // The double is dropped with an error, while a null is kept. The time becomes its UTC
        // ticks, so the offset of two hours leaves no trace, and is written as a string.
        var json = new Dictionary<string, object?>
        {
            ["count"] = 3L,
            ["ratio"] = 0.5,
            ["none"] = null,
            ["list"] = new List<object?> { "a", null, new Dictionary<string, object?> { ["on"] = true } },
            ["time"] = DateTimeOffset.UnixEpoch.ToOffset(TimeSpan.FromHours(2)),
        }.ToJsonObject();

        Assert.Equal(
            """{"count":3,"none":null,"list":["a",null,{"on":true}],"time":"621355968000000000"}""", json.ToJsonString());
        Assert.Equal(3, (int?)json["count"]);
        Assert.Equal(["[Convert] Unhandled input found: Double"], Logged(LogLevel.Error));
    }

    [Fact]
    public void ASerializableDictionaryTravelsAsTwoListsOfOneLength()
    {
        var text = Json.Serialize(new SerializableDictionary<int, string> { [4] = "four" });

        Assert.Equal("""{"keys":[4],"values":["four"]}""", text);
        Assert.Equal("four", Json.Unserialize<SerializableDictionary<int, string>>(text)?[4]);
        // Lists of unequal length cannot be paired, so the result is null rather than a partly
        // filled dictionary.
        Assert.Null(Json.Unserialize<SerializableDictionary<int, string>>("""{"keys":[4],"values":[]}"""));
    }

    [Fact]
    public void ADelayedCallComesOnceAndOnlyWhileItsObjectIsActive()
    {
        // An owner must be active both when the call is requested and when it falls due. "off"
        // fails the first test although it is active by then, "switched off" the second. Playing
        // on to 2.9 seconds would also reveal a repeated call.
        var calls = new List<string>();
        SceneObject[] objects = [new() { Name = "on" }, new() { Name = "off", Active = false }, new() { Name = "switched off" }];
        foreach (var owner in objects)
            World.Root.Add(owner).DelayedCall(1, () => calls.Add(owner.Name));

        Play(0.9);
        Assert.Empty(calls);

        (objects[1].Active, objects[2].Active) = (true, false);
        Play(2);
        Assert.Equal(["on"], calls);
        Assert.Single(Logged(LogLevel.Warning));
    }

    [Fact]
    public void AddressesFollowTheDevicesServer()
    {
        World.Start(new HeadlessDevice { ServerAddress = new Uri("https://example.com/zintaro/") });

        Assert.Equal("https://example.com/zintaro//account/login", Settings.CloudFunctionLoginURL);
        Assert.Equal("https://example.com/zintaro/support", Settings.SupportURL);
        Assert.True(Settings.VersionCode >= 1_000_000);
    }
}
