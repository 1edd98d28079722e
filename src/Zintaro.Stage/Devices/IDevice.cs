namespace Zintaro.Stage;

/// <summary>All that the game may ask of the machine around it. What is null, the device lacks.</summary>
public interface IDevice
{
    TimeProvider Clock { get; }

    DeviceInfo Info { get; }

    /// <summary>The server of this installation; it ends with "/".</summary>
    Uri ServerAddress { get; }

    /// <summary>The link that the program was started with.</summary>
    string? LaunchLink { get; }

    /// <summary>
    /// The identity of the server that holds the signed-in user, kept between runs so that the program knows which server
    /// belongs at <see cref="ServerAddress"/>; null while nobody is signed in or it is not known.
    /// </summary>
    string? ServerIdentity { get; set; }

    /// <summary>This installation's store for <see cref="ServerAddress"/>.</summary>
    IPreferences Preferences { get; }

    /// <summary>A store that all installations on this machine share.</summary>
    IPreferences SharedPreferences { get; }

    IWindow Window { get; }

    IShell Shell { get; }

    IPictureSource Gallery { get; }

    IPictureSource? Camera { get; }

    IAudio? Audio { get; }

    IVibrator? Vibrator { get; }
}

/// <summary>Facts about the machine. The locale is a tag such as "nl-BE".</summary>
public sealed record DeviceInfo(string Locale, string OsVersion, string Model, long FreeStorageInBytes, long TotalStorageInBytes);

public interface IAudio
{
    /// <summary>Mixes a clip in with whatever is playing.</summary>
    void Play(SoundClip clip, float pitch);

    /// <summary>Silences a clip wherever it is still playing.</summary>
    void Stop(SoundClip clip);
}

public interface IVibrator
{
    void Vibrate(TimeSpan duration);
}
