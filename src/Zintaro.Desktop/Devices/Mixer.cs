/*
 * Binds sixteen streams to the default playback device and uses them as voices for the life of the
 * object. Play empties the voice with the least audio left, sets it up for the clip and queues all
 * samples at once. It also notes which clip the voice got last, which is how Stop finds the voices
 * to empty.
 */
namespace Zintaro.Desktop;

/// <summary>Plays clips on a set of SDL streams. SDL resamples and mixes them itself, so no pause of ours is heard.</summary>
internal sealed unsafe class Mixer : IAudio
{
    private const int VoiceCount = 16;

    private readonly SDL_AudioStream*[] theVoices = new SDL_AudioStream*[VoiceCount];
    private readonly Dictionary<nint, SoundClip> theLastClips = [];

    private Mixer(SDL_AudioDeviceID device)
    {
        for (var i = 0; i < VoiceCount; i++)
            SDL_BindAudioStream(device, theVoices[i] = SDL_CreateAudioStream(null, null));
    }

    public static Mixer? TryOpen()
    {
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, "512");
        var device = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null)
            : 0;
        if (device != 0)
            return new Mixer(device);
        Log.Info($"[Audio] Playing without sound: {SDL_GetError()}");
        return null;
    }

    public void Play(SoundClip clip, float pitch)
    {
        var voice = NearestToItsEnd();
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_S16LE, channels = 1, freq = clip.SampleRate };
        SDL_ClearAudioStream(voice);
        SDL_SetAudioStreamFormat(voice, &format, null);
        SDL_SetAudioStreamFrequencyRatio(voice, pitch);
        fixed (short* samples = clip.Samples)
            SDL_PutAudioStreamData(voice, (nint)samples, clip.Samples.Length * sizeof(short));
        // Tells SDL that the clip ends here, so that the resampler gives out its last samples
        // instead of holding them back for more.
        SDL_FlushAudioStream(voice);
        theLastClips[(nint)voice] = clip;
    }

    public void Stop(SoundClip clip)
    {
        foreach (var (voice, _) in theLastClips.Where(entry => entry.Value == clip))
            SDL_ClearAudioStream((SDL_AudioStream*)voice);
    }

    /// <summary>
    /// An idle voice has 0 bytes queued and wins. When all are busy, the one with the fewest bytes
    /// left is cut off.
    /// </summary>
    private SDL_AudioStream* NearestToItsEnd()
    {
        var nearest = theVoices[0];
        foreach (var voice in theVoices)
        {
            if (SDL_GetAudioStreamQueued(voice) < SDL_GetAudioStreamQueued(nearest))
                nearest = voice;
        }

        return nearest;
    }
}
