/*
 * Plays the window, shell, audio and gallery itself, so the IDevice properties for those roles all
 * return this object. Opened addresses, sounds and shown notifications collect in lists, and
 * settable properties such as HasBrowser and PictureToPick decide what the calls answer. Set those
 * before the game asks, and read the lists afterwards. Camera and Vibrator stay null, meaning
 * absent, unless they are assigned.
 */
namespace Zintaro.Stage;

/// <summary>A device without a window, which remembers what it is asked to do.</summary>
public sealed class HeadlessDevice : IDevice, IWindow, IShell, IAudio, IPictureSource
{
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public DeviceInfo Info { get; init; } = new("en-GB", "Headless", "Headless", 1 << 30, 1 << 30);

    public Uri ServerAddress { get; init; } = new("http://127.0.0.1:9/");

    public string? LaunchLink { get; init; }

    public string? ServerIdentity { get; set; }

    public IPreferences Preferences { get; init; } = new MemoryPreferences();

    public IPreferences SharedPreferences { get; init; } = new MemoryPreferences();

    public IPictureSource? Camera { get; set; }

    public IVibrator? Vibrator { get; set; }

    public float RefreshRate => 60;

    public bool IsInFront { get; set; } = true;

    public bool HasNotifications { get; set; } = true;

    /// <summary>Whether an address that is opened reaches a browser. It is noted either way.</summary>
    public bool HasBrowser { get; set; } = true;

    public float KeyboardCover { get; set; }

    public string Clipboard { get; set; } = "";

    /// <summary>Where text is being entered; null while none is.</summary>
    public SKRect? TextCaret { get; private set; }

    /// <summary>The file that the gallery hands over.</summary>
    public string? PictureToPick { get; set; }

    public List<string> OpenedUrls { get; } = [];

    public List<string> PlayedSounds { get; } = [];

    public List<string> StoppedSounds { get; } = [];

    public List<(string Title, string Body)> Notifications { get; } = [];

    IWindow IDevice.Window => this;

    IShell IDevice.Shell => this;

    IPictureSource IDevice.Gallery => this;

    IAudio IDevice.Audio => this;

    bool IPictureSource.IsDenied => false;

    /// <summary>
    /// The task is already complete, so awaiting it doesn't yield; a null path counts as the player
    /// giving up.
    /// </summary>
    Task<string?> IPictureSource.Pick(string title) => Task.FromResult(PictureToPick);

    void IAudio.Play(SoundClip clip, float pitch) => PlayedSounds.Add(clip.Name);

    void IAudio.Stop(SoundClip clip) => StoppedSounds.Add(clip.Name);

    bool IShell.OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        return HasBrowser;
    }

    Uri? IShell.WebAddressOf(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;

    bool IShell.Notify(string title, string body)
    {
        // Unlike an opened address, a notification that is turned down leaves no entry.
        if (HasNotifications)
            Notifications.Add((title, body));
        return HasNotifications;
    }

    void IShell.OpenAppSettings() => throw new NotSupportedException("This device has no settings.");

    void IWindow.SetCursor(Cursor cursor)
    {
    }

    /// <summary>
    /// A repeated call moves the caret; isPassword isn't recorded.
    /// </summary>
    void IWindow.StartTextInput(SKRect caret, bool isPassword) => TextCaret = caret;

    void IWindow.StopTextInput() => TextCaret = null;
}
