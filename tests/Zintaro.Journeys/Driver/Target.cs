namespace Zintaro.Journeys;

/// <summary>
/// Something on screen, by a text key, by its text, or by its object's name or class. A key's places that get no argument
/// match anything.
/// </summary>
public sealed record Target(string What, params string[] Arguments)
{
    internal bool IsFragment { get; private init; }

    internal Func<SceneObject?>? Finder { get; private init; }

    internal Target? Container { get; private init; }

    internal Target? Neighbour { get; private init; }

    public static implicit operator Target(string what) => new(what);

    public static Target Containing(string fragment) => new(fragment) { IsFragment = true };

    /// <summary>The object that a lambda finds inside the game.</summary>
    public static Target Object(Func<SceneObject?> finder) => new("the given object") { Finder = finder };

    public Target Within(Target container) => this with { Container = container };

    /// <summary>Of several, the one that shares a row or a card with something else.</summary>
    public Target Near(Target neighbour) => this with { Neighbour = neighbour };

    public override string ToString() =>
        $"'{string.Join(", ", [What, .. Arguments])}'"
        + (Container is null ? "" : $" within {Container}")
        + (Neighbour is null ? "" : $" near {Neighbour}");
}
