namespace Tavrin;

/// <summary>One row of tiles that scrolls sideways, each as large as in a grid of the viewport's width.</summary>
public sealed class OverviewListLayout(float viewportWidth) : OverviewGridLayout
{
    protected override int ColumnsPerRow => Math.Max(1, Children.Count);

    protected override float GetContainerWidth(float available) => viewportWidth;
}
