namespace Tavrin;

public sealed partial class Toolbox
{
    /// <summary>A routine that calls back after so many seconds of real time (unscaled) or of game time.</summary>
    public static IEnumerable<Wait> WaitUnscaled(float seconds, bool unscaled, Action callback)
    {
        yield return unscaled ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds);
        callback();
    }
}
