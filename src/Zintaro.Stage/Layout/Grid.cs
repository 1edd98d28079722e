/*
 * Sizes all cells alike through CellSize, which both layout passes call, then fills them row by
 * row. The number of columns is fixed and must be at least 1.
 */
namespace Zintaro.Stage;

/// <summary>Lays its children in rows of equal cells, as high as the highest child.</summary>
public class Grid(int columns) : Box
{
    public float Gap { get; set => SetLayout(ref field, value); }

    protected override Vector2 MeasureContent(Vector2 available)
    {
        // Rounds up: 7 children in 3 columns make 9 / 3 = 3 rows.
        var cells = new Vector2(columns, (LaidOutChildren.Count() + columns - 1) / columns);
        // Each cell counts one gap and the last is taken off; with no rows that would be negative,
        // hence the clamp.
        return Vector2.Max(Vector2.Zero, (CellSize(available.X) + new Vector2(Gap)) * cells - new Vector2(Gap));
    }

    protected override void ArrangeContent(SKRect content)
    {
        var cell = CellSize(content.Width);
        foreach (var (index, child) in LaidOutChildren.Index())
        {
            var (row, column) = Math.DivRem(index, columns);
            child.Arrange(SKRect.Create(
                content.Left + column * (cell.X + Gap), content.Top + row * (cell.Y + Gap), cell.X, cell.Y));
        }
    }

    private Vector2 CellSize(float width)
    {
        // With unlimited width there is nothing to share out, so the content's own width decides.
        var cellWidth = float.IsFinite(width)
            ? Math.Max(0, (width - Gap * (columns - 1)) / columns)
            : base.MeasureContent(new Vector2(float.PositiveInfinity)).X;
        return new Vector2(cellWidth, base.MeasureContent(new Vector2(cellWidth, float.PositiveInfinity)).Y);
    }
}
