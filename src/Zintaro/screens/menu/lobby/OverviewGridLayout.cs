namespace Tavrin;

/// <summary>Lays the lobby's tiles in rows of equal cells, with the spacing between them and all around.</summary>
public class OverviewGridLayout : SceneObject
{
    private const int FewestColumns = 3;

    /// <summary>The width that a column must have before another is added.</summary>
    public float ReferenceWidth { get; init; } = 250;

    public Vector2 Spacing { get; init; }

    /// <summary>The width that the columns share.</summary>
    public float ContainerWidth { get; private set; }

    public int CalculateColumnCount() => Math.Max(FewestColumns, (int)(ContainerWidth / ReferenceWidth));

    /// <summary>A cell is at least square, and as high as a tile with an opponent needs.</summary>
    public Vector2 CalculateChildSize(int columnCount)
    {
        var size = new Vector2(Math.Max(0, (ContainerWidth - Spacing.X * (columnCount + 1)) / columnCount));
        foreach (var child in Children)
        {
            size.Y = Math.Max(size.Y, child.Measure(size with { Y = float.PositiveInfinity }).Y);
            if (child is OverviewItem { HasOpponent: true })
                break;
        }

        return size;
    }

    protected virtual int ColumnsPerRow => CalculateColumnCount();

    protected virtual float GetContainerWidth(float available) => available;

    protected override Vector2 MeasureContent(Vector2 available)
    {
        var cell = RecalculateCells(available.X);
        var rowCount = (Children.Count - 1) / ColumnsPerRow + 1;
        return (cell + Spacing) * new Vector2(ColumnsPerRow, Math.Max(1, rowCount)) + Spacing;
    }

    protected override void ArrangeContent(SKRect content)
    {
        var cell = RecalculateCells(content.Width);
        foreach (var (index, child) in Children.Index())
        {
            var (row, column) = Math.DivRem(index, ColumnsPerRow);
            var corner = (cell + Spacing) * new Vector2(column, row) + Spacing;
            child.Arrange(SKRect.Create(corner.X, corner.Y, cell.X, cell.Y));
        }
    }

    private Vector2 RecalculateCells(float availableWidth)
    {
        ContainerWidth = GetContainerWidth(availableWidth);
        return CalculateChildSize(CalculateColumnCount());
    }
}
