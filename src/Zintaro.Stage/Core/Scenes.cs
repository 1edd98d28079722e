namespace Zintaro.Stage;

/// <summary>The game's scenes, of which one is on stage.</summary>
public static class Scenes
{
    private static Scene[] theScenes = [];
    private static int? theNextIndex;

    public static event Action<Scene>? Loaded;

    /// <summary>The position of the scene on stage; -1 before the first.</summary>
    public static int ActiveIndex { get; private set; } = -1;

    public static string? ActiveName => ActiveIndex >= 0 ? theScenes[ActiveIndex].Name : null;

    /// <summary>Replaces the scene on stage at the start of the next frame.</summary>
    public static void Load(int index) => theNextIndex = index;

    public static void Load(string name)
    {
        var index = Array.FindIndex(theScenes, scene => scene.Name == name);
        Load(index >= 0 ? index : throw new ArgumentException($"There is no scene '{name}'.", nameof(name)));
    }

    internal static void Reset(Scene[] scenes)
    {
        theScenes = scenes;
        theNextIndex = scenes.Length > 0 ? 0 : null;
        ActiveIndex = -1;
        Loaded = null;
    }

    internal static void LoadPending()
    {
        if (theNextIndex is not { } index)
            return;
        theNextIndex = null;
        Popup.DropQueue();
        foreach (var root in World.Root.Children.Where(root => !root.Persistent))
            root.Destroy();
        ActiveIndex = index;
        World.Root.Add(theScenes[index].Build());
        Loaded?.Invoke(theScenes[index]);
    }
}
