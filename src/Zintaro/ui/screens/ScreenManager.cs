namespace Tavrin;

/// <summary>Keeps exactly one screen visible. It has no history: going back is the flow's business.</summary>
public sealed class ScreenManager : Component
{
    private string? theCurrentCategory;
    private string? theCurrentName;

    public void ShowScreen(string category, string name)
    {
        if (category == theCurrentCategory && name == theCurrentName)
            return;
        View.Find(category, name)?.Show();
        if (theCurrentCategory is not null && theCurrentName is not null)
            View.Find(theCurrentCategory, theCurrentName)?.Hide();
        (theCurrentCategory, theCurrentName) = (category, name);
    }
}
