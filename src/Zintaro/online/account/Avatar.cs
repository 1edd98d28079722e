/*
 * Gives the two picture sizes as numbers, 128 and 512.
 */
namespace Tavrin;

/// <summary>A player's picture.</summary>
public sealed class Avatar
{
    public enum Size
    {
        Small = 128,
        Large = 512,
    }
}
