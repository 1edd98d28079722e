namespace Zintaro.Stage;

/// <summary>The frame clock, in seconds.</summary>
public static class Time
{
    private const float LongestStepInSec = 0.25f;

    private static long theStartTimestamp;

    /// <summary>Game time since the last frame. A stall counts as one short step, so that no animation is skipped.</summary>
    public static float Delta { get; private set; }

    public static double GameTime { get; private set; }

    public static double RealTime { get; private set; }

    public static long FrameCount { get; private set; }

    internal static void Reset()
    {
        theStartTimestamp = Device.Clock.GetTimestamp();
        (Delta, GameTime, RealTime, FrameCount) = (0, 0, 0, 0);
    }

    internal static void Advance()
    {
        var now = Device.Clock.GetElapsedTime(theStartTimestamp).TotalSeconds;
        Delta = Math.Min((float)(now - RealTime), LongestStepInSec);
        RealTime = now;
        GameTime += Delta;
        FrameCount++;
    }
}
