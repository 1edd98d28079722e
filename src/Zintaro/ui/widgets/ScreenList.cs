namespace Tavrin;

/// <summary>A screen's scrolling part. It reaches into the margins, so that nothing is cut off short of the edge.</summary>
public sealed class ScreenList : ScrollList
{
    /// <summary>A list with nothing below it runs on to the bottom edge too.</summary>
    public ScreenList(bool isLast = false)
    {
        Grow = 1;
        Padding = new Insets(Theme.Margin, 0, Theme.Margin, isLast ? Theme.Margin : 0);
        Margin = new Insets(-Theme.Margin, 0, -Theme.Margin, isLast ? -Theme.Margin : 0);
    }
}
