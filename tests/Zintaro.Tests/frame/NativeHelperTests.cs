/*
 * Checks that NativeHelper passes on what the device reports, and gives the caller's default for
 * an empty name or a size of 0.
 */
namespace Zintaro.Tests;

public sealed class NativeHelperTests : StageTest
{
    /// <summary>
    /// 3 &lt;&lt; 40 bytes are 3 &lt;&lt; 20 megabytes: the result fits an int, but the byte count
    /// must be divided as a long.
    /// </summary>
    [Theory]
    [InlineData("Linux X64", 3L << 40, "Linux X64", 3 << 20)]
    [InlineData("", 0, "none", -1)]
    public void TheDefaultStandsInOnlyWhereTheDeviceHasNoAnswer(string model, long bytes, string modelName, int megabytes)
    {
        World.Stop();
        World.Start(new HeadlessDevice { Info = new DeviceInfo("nl-BE", "", model, bytes, bytes) });

        Assert.Equal((modelName, megabytes), (NativeHelper.GetModelName("none"), NativeHelper.GetTotalExternalStorage(-1)));
    }
}
