using System.Runtime.CompilerServices;

namespace Zintaro.Stage;

/// <summary>A rectangle in the stage's tree. On its own it draws nothing and lays its children over each other.</summary>
public partial class SceneObject : Component
{
    // Both arrays are replaced, never changed, so a handler may edit the tree while it is being walked.
    private SceneObject[] theChildren = [];
    private Component[] theComponents;

    public SceneObject()
    {
        Owner = this;
        theComponents = [this];
    }

    public string Name { get; set; } = "";

    public SceneObject? Parent { get; private set; }

    /// <summary>Back to front. In an initialiser it adds to the children that the constructor made.</summary>
    public IReadOnlyList<SceneObject> Children
    {
        get => theChildren;
        init => Add(value);
    }

    public IReadOnlyList<Component> Components
    {
        get => theComponents;
        init
        {
            foreach (var component in value)
                AddComponent(component);
        }
    }

    /// <summary>An inactive object, with all below it, takes no room and is neither drawn nor updated.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Parent?.InvalidateLayout();
            RefreshLive();
        }
    } = true;

    /// <summary>Siblings of a higher order stand in front, whenever they were added.</summary>
    public int Order
    {
        get;
        set
        {
            field = value;
            Parent?.SetChildren(Parent.theChildren);
        }
    }

    /// <summary>A root object with this set outlives its scene.</summary>
    public bool Persistent { get; set; }

    public int SiblingIndex
    {
        get => Parent is null ? 0 : Array.IndexOf(Parent.theChildren, this);
        set
        {
            if (Parent is null || value == SiblingIndex)
                return;
            var siblings = Parent.theChildren.Where(sibling => sibling != this).ToList();
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent.SetChildren(siblings);
        }
    }

    /// <summary>Puts a child in front of the others, taking it from its former parent.</summary>
    [OverloadResolutionPriority(1)]
    public T Add<T>(T child) where T : SceneObject
    {
        SceneObject added = child;
        ObjectDisposedException.ThrowIf(added.IsDestroyed, added);
        if (added.Parent == this)
            return child;
        added.Detach();
        added.Parent = this;
        SetChildren([.. theChildren, added]);
        if (IsDestroyed)
            added.Destroy();
        else if (IsAwake)
            added.WakeAll();
        added.RefreshLive();
        return child;
    }

    public void Add(params IEnumerable<SceneObject> children)
    {
        foreach (var child in children)
            Add(child);
    }

    public T AddComponent<T>(T component) where T : Component
    {
        component.Owner = this;
        theComponents = [.. theComponents, component];
        if (IsAwake)
            component.Wake();
        component.SetLive(IsLive);
        return component;
    }

    public T? GetComponent<T>() where T : class => theComponents.OfType<T>().FirstOrDefault();

    /// <summary>The objects and components of a type at or below this object, active or not, back to front.</summary>
    /// <remarks>
    /// One walk with a stack of its own: nested queries made an iterator for every object in the scene, each call. An object's
    /// components and children are taken as they stand when the walk reaches it, before any of them is handed out, so that
    /// what a caller adds or removes on the way is not walked.
    /// </remarks>
    public IEnumerable<T> Descendants<T>() => Walk<T>(theComponents, theChildren);

    private static IEnumerable<T> Walk<T>(Component[] components, SceneObject[] children)
    {
        foreach (var component in components)
        {
            if (component is T found)
                yield return found;
        }

        var pending = new Stack<(SceneObject[] Children, int Next)>();
        pending.Push((children, 0));
        while (pending.TryPop(out var level))
        {
            if (level.Next == level.Children.Length)
                continue;

            var child = level.Children[level.Next];
            pending.Push((level.Children, level.Next + 1));
            pending.Push((child.theChildren, 0));
            foreach (var component in child.theComponents)
            {
                if (component is T found)
                    yield return found;
            }
        }
    }

    /// <summary>This object, its parent, and so on up to the root.</summary>
    public IEnumerable<SceneObject> Lineage()
    {
        for (var current = this; current is not null; current = current.Parent)
            yield return current;
    }

    /// <summary>Takes the object off the stage at once, with its children, routines and tweens.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        Detach();
        RefreshLive();
        EndAll();
    }

    public void DestroyChildren()
    {
        foreach (var child in Enumerable.Reverse(theChildren))
            child.Destroy();
    }

    public override string ToString() => Name.Length > 0 ? Name : GetType().Name;

    protected virtual void OnChildrenChanged()
    {
    }

    internal void CollectLive(List<Component> live)
    {
        if (!IsLive)
            return;
        live.AddRange(theComponents);
        foreach (var child in theChildren)
            child.CollectLive(live);
    }

    private void SetChildren(IEnumerable<SceneObject> children)
    {
        theChildren = [.. children.OrderBy(child => child.Order)];
        InvalidateLayout();
        if (IsAwake)
            OnChildrenChanged();
    }

    private void Detach()
    {
        var parent = Parent;
        Parent = null;
        parent?.SetChildren(parent.theChildren.Where(child => child != this));
    }

    private void WakeAll()
    {
        foreach (var child in theChildren)
            child.WakeAll();
        foreach (var component in theComponents)
            component.Wake();

        // Whatever those added while waking.
        foreach (var child in theChildren.Where(child => !child.IsAwake))
            child.WakeAll();
    }

    private void RefreshLive()
    {
        if (IsLive == (Active && !IsDestroyed && Parent is { IsLive: true }))
            return;
        SetLive(!IsLive);
        foreach (var component in theComponents)
            component.SetLive(IsLive);
        foreach (var child in theChildren)
            child.RefreshLive();
    }

    private void EndAll()
    {
        foreach (var component in theComponents)
            component.End();
        foreach (var child in theChildren)
            child.EndAll();
    }
}
