/*
 * Answers questions about the build, the system and the device for callers that bring their own
 * fallback. Texts pass through Or, which swaps an empty answer for the fallback, and storage sizes
 * through ToMegabytes, which goes by the total size. Info and Zone are looked up again at each
 * use, so a changed device or time zone shows in the next call.
 */
using System.Globalization;

namespace Tavrin;

/// <summary>Facts about the program and the machine. Where the device has no answer, the caller's default stands in.</summary>
public static class NativeHelper
{
    private const long BytesPerMegabyte = 1024 * 1024;

    private static DeviceInfo Info => Device.Current.Info;

    private static TimeZoneInfo Zone => Device.Clock.LocalTimeZone;

    public static string PlatformName =>
        OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsMacOS() ? "macOS"
        : OperatingSystem.IsLinux() ? "Linux" : "Other";

    /// <summary>
    /// A version code of zero or less counts as no answer.
    /// </summary>
    public static string GetVersionCode(string defaultValue) =>
        Settings.VersionCode > 0 ? Settings.VersionCode.ToString(CultureInfo.InvariantCulture) : defaultValue;

    public static string GetVersionName(string defaultValue) => Or(Settings.Version, defaultValue);

    public static string GetOsVersion(string defaultValue) => Or(Info.OsVersion, defaultValue);

    public static string GetModelName(string defaultValue) => Or(Info.Model, defaultValue);

    public static string GetLocale(string defaultValue) => Or(Info.Locale, defaultValue);

    public static string GetTimezone(string defaultValue) => Or(Zone.Id, defaultValue);

    /// <summary>Such as "GMT+02:00": not every system has letters for its zone.</summary>
    public static string GetTimezoneABV(string defaultValue) =>
        Or(Device.Clock.GetLocalNow().ToString("'GMT'zzz", CultureInfo.InvariantCulture), defaultValue);

    /// <summary>A computer has no mobile carrier.</summary>
    public static string GetCarrierName(string defaultValue) => defaultValue;

    /// <summary>In megabytes.</summary>
    public static int GetAvailableExternalStorage(int defaultValue) => ToMegabytes(Info.FreeStorageInBytes, defaultValue);

    /// <summary>In megabytes.</summary>
    public static int GetTotalExternalStorage(int defaultValue) => ToMegabytes(Info.TotalStorageInBytes, defaultValue);

    private static string Or(string answer, string defaultValue) => answer.Length > 0 ? answer : defaultValue;

    /// <summary>
    /// The total decides for the free space too, so a full disk gives 0 and not the default. The
    /// division drops the remainder: 1,572,864 bytes give 1. A result too large for an int is held
    /// at int.MaxValue.
    /// </summary>
    private static int ToMegabytes(long bytes, int defaultValue) =>
        Info.TotalStorageInBytes > 0 ? int.CreateSaturating(bytes / BytesPerMegabyte) : defaultValue;
}
