/*
 * Plays and stops sounds within one group, so that callers need only a name.
 */
namespace Tavrin;

/// <summary>The sounds of a turn.</summary>
public static class GameSounds
{
    private const string Group = "Game";

    public static void Play(string name, float pitch = 1) => Sounds.Play(Group, name, pitch);

    public static void Stop(string name) => Sounds.Stop(Group, name);
}
