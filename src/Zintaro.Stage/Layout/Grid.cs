namespace Zintaro.Stage;

/// <summary>Lays its children in rows of equal cells.</summary>
public class Grid(int columns) : Box
{
    public int Columns { get; set => SetLayout(ref field, Math.Max(1, value)); } = columns;

    public float Gap { get; set => SetLayout(ref field, value); }

    /// <summary>A cell's height over its width. Without it cells are as high as the highest child.</summary>
    public float? CellAspect { get; set => SetLayout(ref field, value); }

    protected override Vector2 MeasureContent(Vector2 available)
    {
        var cells = new Vector2(Columns, (LaidOutChildren.Count() + Columns - 1) / Columns);
        return Vector2.Max(Vector2.Zero, (CellSize(available.X) + new Vector2(Gap)) * cells - new Vector2(Gap));
    }

    protected override void ArrangeContent(SKRect content)
    {
        var cell = CellSize(content.Width);
        foreach (var (index, child) in LaidOutChildren.Index())
        {
            var (row, column) = Math.DivRem(index, Columns);
            child.Arrange(SKRect.Create(
                content.Left + column * (cell.X + Gap), content.Top + row * (cell.Y + Gap), cell.X, cell.Y));
        }
    }

    private Vector2 CellSize(float width)
    {
        var cellWidth = float.IsFinite(width)
            ? Math.Max(0, (width - Gap * (Columns - 1)) / Columns)
            : base.MeasureContent(new Vector2(float.PositiveInfinity)).X;
        return new Vector2(
            cellWidth, cellWidth * CellAspect ?? base.MeasureContent(new Vector2(cellWidth, float.PositiveInfinity)).Y);
    }
}
