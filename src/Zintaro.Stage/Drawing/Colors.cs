/*
 * Mixes and fades colours channel by channel in floats, then returns to bytes through ToByte.
 */
namespace Zintaro.Stage;

/// <summary>Colour arithmetic.</summary>
public static class Colors
{
    /// <summary>The colour with its alpha multiplied.</summary>
    public static SKColor Faded(this SKColor color, float alpha) => color.WithAlpha(ToByte(color.Alpha * alpha));

    public static SKColor Mix(this SKColor from, SKColor to, float amount) => new(
        ToByte(float.Lerp(from.Red, to.Red, amount)),
        ToByte(float.Lerp(from.Green, to.Green, amount)),
        ToByte(float.Lerp(from.Blue, to.Blue, amount)),
        ToByte(float.Lerp(from.Alpha, to.Alpha, amount)));

    /// <summary>
    /// Black takes on the colour's own alpha, so only the brightness drops: amount 0.24 turns a
    /// channel of 200 into 152.
    /// </summary>
    public static SKColor Darker(this SKColor color, float amount) => color.Mix(SKColors.Black.WithAlpha(color.Alpha), amount);

    private static byte ToByte(float value) => (byte)Math.Clamp(MathF.Round(value), 0, 255);
}
