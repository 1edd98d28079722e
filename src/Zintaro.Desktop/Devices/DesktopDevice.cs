/*
 * Gives the game its view of the computer by joining the launch options, the profile and the
 * window with desktop services. DesktopApp creates it after the profile and the window, and passes
 * it to the game's start. Audio is opened separately, once the first frame has run.
 */
using System.Runtime.InteropServices;

namespace Zintaro.Desktop;

/// <summary>This computer, as the game sees it.</summary>
internal sealed class DesktopDevice(LaunchOptions options, Profile profile, DesktopWindow window) : IDevice
{
    public TimeProvider Clock => TimeProvider.System;

    /// <summary>
    /// Read at first use and then kept, so the locale and the free space are those of that moment.
    /// </summary>
    public DeviceInfo Info => field ??= ReadInfo();

    public Uri ServerAddress { get; } = options.ServerAddress;

    public string? LaunchLink => options.Link;

    public string? ServerIdentity
    {
        get => profile.ServerIdentity;
        set => profile.ServerIdentity = value;
    }

    public IPreferences Preferences => profile.Preferences;

    public IPreferences SharedPreferences => profile.SharedPreferences;

    public IWindow Window => window;

    public IShell Shell { get; } = new DesktopShell(options.ServerAddress);

    public FileGallery Gallery { get; } = new(window);

    public IPictureSource Camera { get; } = new Webcam(Path.Combine(profile.CacheFolder, "camera.jpg"));

    /// <summary>
    /// Null until OpenAudio has run, so users must cope with its absence.
    /// </summary>
    public IAudio? Audio { get; private set; }

    public IVibrator? Vibrator => null;

    /// <summary>
    /// The interface shows just a picture source, while DesktopApp needs the FileGallery itself for
    /// its InputTranslator.
    /// </summary>
    IPictureSource IDevice.Gallery => Gallery;

    /// <summary>This can take a while, so it waits until the window shows something.</summary>
    public void OpenAudio() => Audio = Mixer.TryOpen();

    private static unsafe string ReadLocale()
    {
        using var locales = SDL_GetPreferredLocales();
        if (locales is not { Count: > 0 })
            return "en";
        var (language, country) = (PtrToStringUTF8(locales[0].language), PtrToStringUTF8(locales[0].country));
        // "en" and "GB" give "en-GB"; "de" without a country gives "de".
        return country is null ? language ?? "en" : $"{language}-{country}";
    }

    private DeviceInfo ReadInfo()
    {
        var drive = new DriveInfo(profile.Folder);
        var model = $"{SDL_GetPlatform()} {RuntimeInformation.OSArchitecture}";
        // DriveInfo throws when asked for the sizes of a drive that is not ready, so those are
        // given as 0.
        return drive.IsReady
            ? new DeviceInfo(ReadLocale(), RuntimeInformation.OSDescription, model, drive.AvailableFreeSpace, drive.TotalSize)
            : new DeviceInfo(ReadLocale(), RuntimeInformation.OSDescription, model, 0, 0);
    }
}
