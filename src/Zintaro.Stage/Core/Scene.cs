namespace Zintaro.Stage;

/// <summary>A named set of root objects. They are made and woken one by one, in order.</summary>
public sealed record Scene(string Name, Func<IEnumerable<SceneObject>> Build);
