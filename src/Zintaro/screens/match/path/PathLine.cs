namespace Tavrin;

/// <summary>A line through places around this object's middle: along a row, then in a half circle to the next.</summary>
public sealed class PathLine(IReadOnlyList<Vector2> places) : SceneObject
{
    private const float Thickness = 26;

    /// <summary>How far the line is lit, counted in places.</summary>
    public float Progress { get; private set => SetLook(ref field, value); }

    /// <summary>Lights the last stretch before a place.</summary>
    public void RunTo(int place)
    {
        this.StopTweens();
        Progress = Math.Max(0, place - 1);
        if (place > 0)
            this.Tween().Delay(0.2f).Value(Progress, place, 0.8f, progress => Progress = progress, Ease.OutQuad);
    }

    protected override void Draw(Painter painter)
    {
        for (var i = 1; i < places.Count; i++)
        {
            var (from, to) = (Size / 2 + places[i - 1], Size / 2 + places[i]);
            var lit = Math.Clamp(Progress - (i - 1), 0, 1);
            var sweep = 180 * Math.Sign(places[i].X);
            if (lit < 1)
                DrawStretch(painter, from, to, sweep, 1, Theme.Unlit);
            if (lit > 0)
                DrawStretch(painter, from, to, sweep, lit, Theme.Paper);
        }
    }

    private static void DrawStretch(Painter painter, Vector2 from, Vector2 to, float sweep, float share, SKColor color)
    {
        var radius = (to.Y - from.Y) / 2;
        var paint = painter.Stroke(color, Thickness);
        if (radius == 0)
            painter.Canvas.DrawLine(from, Vector2.Lerp(from, to, share), paint);
        else
            painter.Canvas.DrawArc(new SKRect(from.X - radius, from.Y, from.X + radius, to.Y), -90, sweep * share, false, paint);
    }
}
