namespace Zintaro.Stage;

/// <summary>Maps the elapsed share of a tween's time to the share of its way.</summary>
public delegate float Easing(float t);

/// <summary>The easings. A tween that names none takes <see cref="OutCubic"/>.</summary>
public static class Ease
{
    private const float Overshoot = 1.70158f;

    public static float Linear(float t) => t;

    public static float OutQuad(float t) => t * (2 - t);

    public static float InCubic(float t) => t * t * t;

    public static float OutCubic(float t) => 1 - InCubic(1 - t);

    public static float InOutCubic(float t) => t < 0.5f ? InCubic(2 * t) / 2 : 1 - InCubic(2 - 2 * t) / 2;

    public static float InOutSine(float t) => (1 - float.CosPi(t)) / 2;

    public static float InBack(float t) => t * t * ((Overshoot + 1) * t - Overshoot);

    public static float OutBack(float t) => 1 - InBack(1 - t);

    /// <summary>A fall and three ever smaller bounces.</summary>
    public static float OutBounce(float t)
    {
        var x = t * 2.75f;
        var (apex, depth) = x switch
        {
            < 1 => (0, 1),
            < 2 => (1.5f, 1 / 4f),
            < 2.5f => (2.25f, 1 / 16f),
            _ => (2.625f, 1 / 64f),
        };
        return 1 - depth + (x - apex) * (x - apex);
    }
}
