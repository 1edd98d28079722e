/*
 * Names the two layout directions and translates between X and Y and "along" and "across", so that
 * callers need no branch of their own.
 */
namespace Zintaro.Stage;

public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>Lets one piece of layout code serve both directions.</summary>
internal static class AxisExtensions
{
    public static float Along(this Axis axis, Vector2 vector) => axis == Axis.Horizontal ? vector.X : vector.Y;

    public static float Across(this Axis axis, Vector2 vector) => axis == Axis.Horizontal ? vector.Y : vector.X;

    /// <summary>
    /// Undoes Along and Across: for Vertical, 3 along and 5 across make (5, 3).
    /// </summary>
    public static Vector2 Vector(this Axis axis, float along, float across) =>
        axis == Axis.Horizontal ? new Vector2(along, across) : new Vector2(across, along);

    /// <summary>A full-width band of a rectangle.</summary>
    public static SKRect Slice(this Axis axis, SKRect rect, float start, float length) => axis == Axis.Horizontal
        ? SKRect.Create(rect.Left + start, rect.Top, length, rect.Height)
        : SKRect.Create(rect.Left, rect.Top + start, rect.Width, length);
}
