namespace Tavrin;

/// <summary>A parent whose children, present and future, let the pointer through.</summary>
public class DisableRaycastOnChildGraphics : SceneObject
{
    protected override void Start() => OnChildrenChanged();

    protected override void OnChildrenChanged()
    {
        foreach (var child in Children)
            child.IgnoresPointer = true;
    }
}
