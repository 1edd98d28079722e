using System.Globalization;
using System.Security.Cryptography;

namespace Zintaro.Cloud;

/// <summary>Keys that sort by time: twelve hex digits of Unix milliseconds, then eight random ones.</summary>
public static class ChildKey
{
    private const int TimeLength = 12;
    private const int RandomLength = 8;

    public static bool IsValid(string key) => key.Length == TimeLength + RandomLength && key.All(char.IsAsciiHexDigitLower);

    public static long TimeInMs(string key) =>
        long.Parse(key.AsSpan(0, TimeLength), NumberStyles.HexNumber, CultureInfo.InvariantCulture);

    internal static string Create(long timeInMs) =>
        timeInMs.ToString("x12", CultureInfo.InvariantCulture) + RandomNumberGenerator.GetHexString(RandomLength, true);
}
