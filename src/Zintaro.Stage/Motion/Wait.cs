namespace Zintaro.Stage;

/// <summary>What a routine waits for. Every wait lasts at least until the next frame.</summary>
public readonly struct Wait(Func<bool>? isOver)
{
    public static Wait Frame => default;

    internal bool IsOver => isOver?.Invoke() ?? true;

    public static implicit operator Wait(Tween tween) => new(() => !tween.IsRunning);

    public static Wait Until(Func<bool> condition) => new(condition);

    public static Wait Seconds(float seconds)
    {
        var end = Time.GameTime + seconds;
        return new Wait(() => Time.GameTime >= end);
    }

    public static Wait RealSeconds(float seconds)
    {
        var end = Time.RealTime + seconds;
        return new Wait(() => Time.RealTime >= end);
    }
}
