namespace Zintaro.Stage;

public partial class SceneObject
{
    /// <summary>Lets the pointer through this object and all its children.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>Whether a point in the object's own units is on it.</summary>
    protected virtual bool Contains(Vector2 point) => Bounds.Contains(point);

    /// <summary>The frontmost object at or below this one that takes the pointer at a point of the parent.</summary>
    internal SceneObject? HitTest(Vector2 point)
    {
        if (!Active || IgnoresPointer || !LocalToParent.TryInvert(out var toLocal))
            return null;
        point = toLocal.MapPoint(point);
        if (ClipsChildren && !Bounds.Contains(point))
            return null;
        for (var i = theChildren.Length - 1; i >= 0; i--)
        {
            if (theChildren[i].HitTest(point) is { } hit)
                return hit;
        }

        return this is IPointerTarget or IDragTarget && Contains(point) ? this : null;
    }
}
