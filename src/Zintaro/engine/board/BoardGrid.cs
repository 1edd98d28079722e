namespace Tavrin;

/// <summary>The cells of the board, scaled to fit the room they get. It turns the pointer into the cells it touches.</summary>
public sealed class BoardGrid : SceneObject, IPointerTarget
{
    public const float CellSize = 166;

    private Vector2 theLastPoint;

    public BoardGrid(int columns, int rows)
    {
        (Columns, Rows) = (columns, rows);
        Cells = Add(new SceneObject { Width = columns * CellSize, Height = rows * CellSize });
    }

    public event Action<int, int>? CellPressed;

    public event Action<int, int>? CellEntered;

    public event Action? Released;

    public event Action? Cancelled;

    public int Columns { get; }

    public int Rows { get; }

    /// <summary>The parent of all that lies on the board, placed around its middle.</summary>
    public SceneObject Cells { get; }

    bool IPointerTarget.KeepsDrag => true;

    private Vector2 Middle => new Vector2(Columns - 1, Rows - 1) / 2;

    public Vector2 PositionOf(int x, int y) => (new Vector2(x, y) - Middle) * CellSize;

    /// <summary>The place in the window of a point that is given in cells.</summary>
    public Vector2 CellsToWorld(Vector2 point) => Cells.ToWorld((point + new Vector2(0.5f)) * CellSize);

    void IPointerTarget.OnPress(PointerDown press)
    {
        theLastPoint = WorldToCells(press.Point);
        var (x, y) = Stroke.CellAt(theLastPoint);
        CellPressed?.Invoke(Math.Clamp(x, 0, Columns - 1), Math.Clamp(y, 0, Rows - 1));
    }

    void IPointerTarget.OnMove(Vector2 point)
    {
        var start = theLastPoint;
        theLastPoint = WorldToCells(point);
        Span<(int X, int Y)> cells = stackalloc (int, int)[Columns * Rows];
        foreach (var (x, y) in cells[..Stroke.CellsAlong(start, theLastPoint, Columns, Rows, cells)])
            CellEntered?.Invoke(x, y);
    }

    void IPointerTarget.OnRelease(Vector2 point, bool isInside) => Released?.Invoke();

    void IPointerTarget.OnCancel() => Cancelled?.Invoke();

    protected override bool Contains(Vector2 point) => Cells.WorldRect.Contains(ToWorld(point));

    protected override Vector2 MeasureContent(Vector2 available) => Vector2.Zero;

    protected override void ArrangeContent(SKRect content)
    {
        base.ArrangeContent(content);
        Cells.Scale = new Vector2(Math.Min(content.Width / Cells.Size.X, content.Height / Cells.Size.Y));
    }

    private Vector2 WorldToCells(Vector2 point) => Cells.ToLocal(point) / CellSize - new Vector2(0.5f);
}
