namespace Tavrin;

public static partial class Extensions
{
    /// <summary>Calls back after a while, unless the component's object is switched off or destroyed before then.</summary>
    public static void DelayedCall(this Component component, float seconds, Action callback, bool unscaled = false)
    {
        if (component.Owner.Active)
            component.Run(Toolbox.WaitUnscaled(seconds, unscaled, callback));
        else
            Log.Warning($"[Extensions] Dropped a delayed call, as '{component.Owner}' is not active");
    }

    public static bool HasChildren(this SceneObject parent) => parent.Children.Count > 0;

    public static void RemoveChildren(this SceneObject parent) => parent.DestroyChildren();

    /// <summary>Makes sure of a service on the same object as this component.</summary>
    public static T RegisterComponent<T>(this Component component) where T : Component, new() =>
        component.GetOrAddComponent<T>();

    public static T GetOrAddComponent<T>(this Component component) where T : Component, new() =>
        component.Owner.GetComponent<T>() ?? component.Owner.AddComponent(new T());

    /// <summary>Searches the whole tree that this component is in. An object's name serves as its tag.</summary>
    public static T? FindComponentWithTag<T>(this Component component, string tag) where T : Component =>
        component.Owner.Lineage().Last().Descendants<T>().FirstOrDefault(found => found.Owner.Name == tag);
}
