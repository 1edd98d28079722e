namespace Tavrin;

/// <summary>The sounds of the screens and popups.</summary>
public static class UISounds
{
    public const string Group = "UI";

    public static void Play(string name, float pitch = 1) => Sounds.Play(Group, name, pitch);
}
