using System.Text.RegularExpressions;

namespace Zintaro.Journeys;

/// <summary>Finds things on the stage as an eye would. Runs inside a player's game.</summary>
internal static class Sight
{
    private const float FaintestAlpha = 0.2f;
    private const string AnyArgument = "\u0001";
    private const int MostArguments = 6;
    private const RegexOptions Reading = RegexOptions.CultureInvariant | RegexOptions.IgnoreCase | RegexOptions.Singleline;

    private static readonly Dictionary<string, LocaTable> theTables = [];
    private static readonly Dictionary<string, Regex> thePatterns = [];

    /// <summary>A copy of the game's texts: asking the game before it has loaded them would log them as missing.</summary>
    private static LocaTable Table => LocaManager.Shared.ActiveLanguageKey is var language && theTables.ContainsKey(language)
        ? theTables[language]
        : theTables[language] = LocaTable.Load(language);

    public static IEnumerable<Label> Labels() =>
        Shown().OfType<Label>().Where(label => label.Text.Length > 0 && IsInView(label));

    /// <summary>What a player reads or presses: texts, avatars and buttons that are drawn in view.</summary>
    public static IEnumerable<SceneObject> Readable() => Shown()
        .Where(item => item is Label { Text.Length: > 0 } or Avatar or IconButton or RoundButton && IsInView(item));

    public static string[] Names() =>
        [.. Shown().Where(item => item.Name.Length > 0 || item is View).Where(IsInView).Select(NameOf).Distinct()];

    public static string Translate(string key, string[] arguments) =>
        RichText.ToPlain(LocaManager.HandleInserts(Table.Format(key, [.. arguments.Select(RichText.Escape)])));

    /// <summary>The matches that are drawn, or would be if their list were scrolled; the frontmost or nearest first.</summary>
    public static List<SceneObject> Find(Target target)
    {
        var found = Shown().Where(MatcherOf(target)).Reverse();
        if (target.Container is not null && Find(target.Container) is var containers)
            found = found.Where(item => item.Lineage().Any(containers.Contains));
        if (target.Neighbour is null)
            return [.. found];
        var neighbours = Find(target.Neighbour);
        return neighbours.Count == 0
            ? []
            : [.. found.OrderByDescending(item => neighbours.Max(other => Kinship(item, other))).Take(1)];
    }

    public static Vector2? PlaceOf(Target target) => Find(target).Find(IsInView) is { } item ? MiddleOf(item) : null;

    public static Vector2 MiddleOf(SceneObject item) => item.ToWorld(item.Size / 2);

    public static bool IsInView(SceneObject item) =>
        item.Lineage().Where(outer => outer.ClipsChildren || outer.Parent is null).All(outer => Holds(outer, item));

    /// <summary>Whether an object's middle lies in another, or the object is so large that it covers the other's.</summary>
    public static bool Holds(SceneObject outer, SceneObject item) =>
        outer.WorldRect.Contains(MiddleOf(item)) || item.WorldRect.Contains(MiddleOf(outer));

    public static string Read(SceneObject item) =>
        item.Descendants<TextInput>().FirstOrDefault()?.Text
        ?? string.Join(" ", Drawn(item, 1).OfType<Label>().Select(label => label.PlainText));

    private static string NameOf(SceneObject item) => item.Name.Length > 0 ? item.Name : item.GetType().Name;

    /// <summary>All that is drawn, from the frontmost popup or the splash onwards.</summary>
    private static List<SceneObject> Shown()
    {
        World.UpdateLayout();
        var drawn = Drawn(World.Root, 1).ToList();
        return drawn[Math.Max(0, drawn.FindLastIndex(item => item is Splash or (IModal and not WaitIndicator)))..];
    }

    private static IEnumerable<SceneObject> Drawn(SceneObject item, float alpha) =>
        item.Active && item.Alpha * alpha >= FaintestAlpha && item.Scale.X != 0 && item.Scale.Y != 0
            ? item.Children.SelectMany(child => Drawn(child, item.Alpha * alpha)).Prepend(item)
            : [];

    private static Func<SceneObject, bool> MatcherOf(Target target)
    {
        if (target.Finder is { } finder && finder() is var sought)
            return item => item == sought;

        var text = Table.Texts.ContainsKey(target.What)
            ? Translate(target.What, [.. target.Arguments, .. Enumerable.Repeat(AnyArgument, MostArguments)])
            : target.What;
        var pattern = target.IsFragment ? Regex.Escape(target.What) : $"^{Regex.Escape(text).Replace(AnyArgument, ".*")}$";
        if (!thePatterns.TryGetValue(pattern, out var regex))
            thePatterns[pattern] = regex = new Regex(pattern, Reading);

        return item => item switch
        {
            _ when item.Name == target.What || item.GetType().Name == target.What => true,
            Label label => regex.IsMatch(label.PlainText),
            TextInput input => regex.IsMatch(input.ShownText) || regex.IsMatch(input.PlaceholderLabel.PlainText),
            _ => false,
        };
    }

    private static int Kinship(SceneObject one, SceneObject other) => one.Lineage().Intersect(other.Lineage()).Count();
}
