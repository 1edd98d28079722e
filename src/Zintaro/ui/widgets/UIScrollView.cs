namespace Tavrin;

/// <summary>An upright list that can be pulled down to refresh, however little it holds.</summary>
public sealed class UIScrollView : ScrollList, UIRefreshControl.IScrollable
{
    public UIScrollView() => AlwaysStretches = true;

    public bool Dragging => IsDragged;
}
