namespace Tavrin;

/// <summary>A scrolling bar graph of document reads, for a developer to drop into a scene.</summary>
public sealed class GraphLog : SceneObject
{
    private const int ColumnCount = 64;

    private readonly Queue<int> theColumns = new(new int[ColumnCount]);
    private int theDelayCount;

    /// <summary>The number of reads that fills a column.</summary>
    public int VerticalRange { get; init; } = 16;

    /// <summary>Frames per column.</summary>
    public float Delay { get; init; } = 10;

    protected override void LateUpdate()
    {
        if (++theDelayCount < Delay)
            return;
        theDelayCount = 0;
        theColumns.Dequeue();
        theColumns.Enqueue(Math.Min(FirebaseManager.Shared.Firestore.ResetReadAmount(), VerticalRange));
        Invalidate();
    }

    protected override void Draw(Painter painter)
    {
        var cell = Size / new Vector2(ColumnCount, VerticalRange);
        foreach (var (column, reads) in theColumns.Index())
        {
            var bar = SKRect.Create(column * cell.X, Size.Y - reads * cell.Y, cell.X, reads * cell.Y);
            painter.Canvas.DrawRect(bar, painter.Fill(Theme.Coral));
        }
    }
}
