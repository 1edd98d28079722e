/*
 * Supplies the steps that a tween can chain. Each comes down to Change, which joins a getter, a
 * setter and a mixing function into a step for Append. Wobble sits on top of it for punches and
 * shakes, which add a fading offset to a resting value and so end where they began.
 */
namespace Zintaro.Stage;

// Each step starts from the value that its target has when the step begins.
public sealed partial class Tween
{
    /// <summary>
    /// Lerp doesn't clamp its share, so an easing that overshoots, such as OutBack, carries the
    /// target past the position and back.
    /// </summary>
    public Tween MoveTo(Vector2 position, float seconds, Easing? easing = null) =>
        Change(target => target.Position, (target, value) => target.Position = value, Vector2.Lerp, position, seconds, easing);

    public Tween ScaleTo(Vector2 scale, float seconds, Easing? easing = null) =>
        Change(target => target.Scale, (target, value) => target.Scale = value, Vector2.Lerp, scale, seconds, easing);

    public Tween ScaleTo(float scale, float seconds, Easing? easing = null) => ScaleTo(new Vector2(scale), seconds, easing);

    public Tween RotateTo(float degrees, float seconds, Easing? easing = null) =>
        Change(target => target.Rotation, (target, value) => target.Rotation = value, float.Lerp, degrees, seconds, easing);

    public Tween FadeTo(float alpha, float seconds, Easing? easing = null) =>
        Change(target => target.Alpha, (target, value) => target.Alpha = value, float.Lerp, alpha, seconds, easing);

    public Tween ColorTo(SKColor color, float seconds, Easing? easing = null)
    {
        // The type is checked while the chain is built, so a wrong target throws at the caller and
        // not in the middle of playing.
        var graphic = theTarget as Graphic ?? throw new InvalidOperationException($"{theTarget} has no colour.");
        return Change(_ => graphic.Color, (_, value) => graphic.Color = value, Colors.Mix, color, seconds, easing);
    }

    /// <summary>Animates any number.</summary>
    public Tween Value(float from, float to, float seconds, Action<float> set, Easing? easing = null) =>
        Change(_ => from, (_, value) => set(value), float.Lerp, to, seconds, easing);

    /// <summary>Swings the scale out and lets it ring back. Elasticity is how far it swings to the other side.</summary>
    public Tween PunchScale(Vector2 amount, float seconds, int vibrations = 2, float elasticity = 1) =>
        Wobble(target => target.Scale, (target, value) => target.Scale = value, seconds,
            t => amount * Ring(t, seconds, vibrations, elasticity));

    public Tween PunchPosition(Vector2 amount, float seconds, int vibrations = 2, float elasticity = 1) =>
        Wobble(target => target.Position, (target, value) => target.Position = value, seconds,
            t => amount * Ring(t, seconds, vibrations, elasticity));

    /// <summary>Rattles the position, ever more gently. Vibrations are per second.</summary>
    public Tween Shake(Vector2 strength, float seconds, int vibrations = 10)
    {
        // SinPi repeats after 2, so the vertical sway starts anywhere in its cycle.
        var phase = Random.Shared.NextSingle() * 2;
        return Wobble(target => target.Position, (target, value) => target.Position = value, seconds, t =>
        {
            // Swings count half turns, and OutQuad crowds them to the front: of 10 in one second,
            // 7.5 fall in the first half.
            var swings = Ease.OutQuad(t) * seconds * vibrations;
            return strength * (1 - t) * new Vector2(float.SinPi(swings), float.SinPi(swings * 1.7f + phase));
        });
    }

    private static float Ring(float t, float seconds, int vibrations, float elasticity)
    {
        // A whole number of half swings, at least one, brings the sine back to zero at the end. 2
        // vibrations over 2 seconds give 3: out, back and out again.
        var swing = float.SinPi(t * Math.Max(1, (int)(vibrations * seconds) - 1));
        // Elasticity scales only the negative swings, so 0 removes them. The fading factor stays
        // at 1 for the first two fifths of the time, is 0.75 halfway and reaches 0 at the end.
        return swing * (swing < 0 ? elasticity : 1) * Math.Min(1, 2 * (1 - t) * (1 - t) + (1 - t) / 2);
    }

    /// <summary>
    /// The end value goes unused, and the linear easing hands the plain share of time to the offset
    /// function, which does its own shaping.
    /// </summary>
    private Tween Wobble(
        Func<SceneObject, Vector2> get, Action<SceneObject, Vector2> set, float seconds, Func<float, Vector2> at) =>
        Change(get, set, (rest, _, t) => rest + at(t), default, seconds, Ease.Linear);

    private Tween Change<T>(
        Func<SceneObject, T> get, Action<SceneObject, T> set, Func<T, T, float, T> mix, T to, float seconds, Easing? easing)
    {
        // On may turn the chain to another object before this step plays, so the step keeps the
        // target it was added with.
        var target = theTarget;
        return Append(seconds, easing, () =>
        {
            // Runs once when the step begins, and again in each round of a loop, since Rewind
            // drops the applied function.
            var from = get(target);
            return t => set(target, mix(from, to, t));
        });
    }
}
