namespace Tavrin;

/// <summary>The band under the tiles that joins those of the traced path, so that its way shows, diagonals included.</summary>
public sealed class PathTrail : SceneObject
{
    private const float Thickness = 52;

    public IReadOnlyList<Vector2> Points { get; set => SetLook(ref field, value); } = [];

    /// <summary>The face of the path's first tile, whose colour the band takes; gold without one.</summary>
    public Graphic? Head { get; set; }

    protected override void Draw(Painter painter)
    {
        var paint = painter.Stroke(Head?.Color ?? Theme.Gold, Thickness);
        for (var i = 1; i < Points.Count; i++)
            painter.Canvas.DrawLine(Size / 2 + Points[i - 1], Size / 2 + Points[i], paint);
    }
}
