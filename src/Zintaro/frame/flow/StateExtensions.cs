namespace Tavrin;

/// <summary>The words that the game's flows add to the stage's.</summary>
public static class StateExtensions
{
    public static State Show(this State state, UIScreen screen) => state.Do(new ShowScreen(screen));

    /// <summary>Shows a screen whose back button, and Escape, lead to another state.</summary>
    public static State Show(this State state, UIScreen screen, State back) => state.Show(screen)
        .On(screen.BackButton ?? throw new ArgumentException($"{screen} has no way back.", nameof(screen)), back);
}
