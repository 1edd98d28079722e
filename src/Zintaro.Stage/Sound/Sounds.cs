/*
 * Plays clips on the current device, reading each from Library on first use and keeping it under
 * "group/name" for later calls.
 */
namespace Zintaro.Stage;

/// <summary>Plays sounds by group and name.</summary>
public static class Sounds
{
    private static readonly Dictionary<string, SoundClip> theClips = [];

    /// <summary>Opens the wave file of "group/name". Until the game sets this, all is silent.</summary>
    public static Func<string, Stream?>? Library { get; set; }

    public static bool Muted { get; set; }

    public static void Play(string group, string name, float pitch = 1)
    {
        // Checked before loading, so a muted game opens no files.
        if (Muted || Library is null || Device.Current.Audio is not { } audio)
            return;
        var key = $"{group}/{name}";
        if (!theClips.TryGetValue(key, out var clip))
        {
            using var wave = Library(key);
            if (wave is null)
            {
                // The miss isn't remembered, so the next call asks Library again.
                Log.Error($"[Sounds] There is no sound '{key}'");
                return;
            }

            theClips[key] = clip = SoundClip.FromWave(key, wave);
        }

        audio.Play(clip, pitch);
    }

    public static void Stop(string group, string name)
    {
        // A sound that was never loaded has never been played, so there is nothing to stop.
        if (theClips.TryGetValue($"{group}/{name}", out var clip))
            Device.Current.Audio?.Stop(clip);
    }
}
