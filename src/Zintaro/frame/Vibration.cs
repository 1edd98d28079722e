namespace Tavrin;

/// <summary>The device's vibrator, where it has one and the player has left it on.</summary>
public static class Vibration
{
    private const int ShortInMs = 40;
    private const int PeekInMs = 15;

    public static void Short(bool always = false) => Pulse(ShortInMs, always);

    /// <summary>The faintest pulse, as of a wheel clicking into place.</summary>
    public static void Peek() => Pulse(PeekInMs);

    private static void Pulse(int milliseconds, bool always = false)
    {
        if (always || Preferences.Shared is { VibrationEnabled: true })
            Device.Current.Vibrator?.Vibrate(TimeSpan.FromMilliseconds(milliseconds));
    }
}
