namespace Tavrin;

/// <summary>A sideways list inside an upright one, to which it leaves every drag that is more up or down than across.</summary>
public sealed class ScrollRectExt() : ScrollList(Axis.Horizontal)
{
    public ScrollList? ScrollParent { get; set; }

    public override bool AcceptsDrag(Vector2 direction) =>
        ScrollParent is null || Math.Abs(direction.Y) <= Math.Abs(direction.X);
}
