/*
 * Starts the change of screen and finishes without waiting for it, so whatever follows can run
 * before the screen appears.
 */
namespace Tavrin;

/// <summary>Finishes at once, and changes the screen a frame later.</summary>
public sealed class ShowScreen(string viewCategory, string viewName) : StateAction
{
    public ShowScreen(UIScreen screen) : this(screen.Category, screen.Name)
    {
    }

    public string ViewCategory => viewCategory;

    public string ViewName => viewName;

    protected override void OnEnter()
    {
        World.Root.Run(Change());
        Finish();
    }

    private IEnumerable<Wait> Change()
    {
        yield return Wait.Frame;
        // Looked up after the wait, so it is the UI of that moment; without one, nothing happens.
        UI.Current?.ScreenManager.ShowScreen(ViewCategory, ViewName);
    }
}
