namespace Zintaro.Stage;

/// <summary>Starts and stops a component's tweens. They play on while it is inactive, so their last steps always run.</summary>
public static class Tweening
{
    public static Tween Tween(this Component owner) => new(owner);

    /// <summary>A new tween in place of the owner's running ones, which stop where they are or are completed first.</summary>
    public static Tween Retween(this Component owner, bool complete = false)
    {
        owner.StopTweens(complete);
        return owner.Tween();
    }

    public static void StopTweens(this Component owner, bool complete = false) => Stage.Tween.StopAll(owner, complete);
}
