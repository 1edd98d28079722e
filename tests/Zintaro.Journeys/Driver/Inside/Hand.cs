namespace Zintaro.Journeys;

/// <summary>Reaches for things on the stage. Runs inside a player's game.</summary>
internal static class Hand
{
    private const float NotchesPerFrame = 0.3f;

    private static readonly Dictionary<SceneObject, double> theTapTimes = [];

    /// <summary>Where a tap would press the target now. While it is scrolled out of view, this turns the wheel.</summary>
    public static Vector2? Aim(Target target)
    {
        if (Sight.Find(target).Find(CanPress) is { } item)
            return IsCoolingDown(PressableOf(item)) ? null : PointOf(item);
        ScrollTowards(target);
        return null;
    }

    public static bool CanPress(SceneObject item) =>
        PressableOf(item) is { } pressable and not Button { Interactable: false }
        && World.Root.Bounds.Contains(PointOf(item))
        && PressableAt(PointOf(item)) == pressable;

    public static void Tap(Vector2 point)
    {
        if (PressableAt(point) is { } pressed)
            theTapTimes[pressed] = Time.RealTime;
        Input.Send(new PointerDown(point));
        Input.Send(new PointerUp(point));
        Input.Send(new PointerLeave());
    }

    /// <summary>Turns the wheel a little over the list that hides the target. Always false, for use in a condition.</summary>
    public static bool ScrollTowards(Target target)
    {
        var matches = Sight.Find(target);
        if (matches is not [var item, ..] || matches.Exists(CanPress))
            return false;

        // On to the middle, as a bar may float over the list's ends.
        var lists = item.Lineage().Skip(1).OfType<ScrollList>().ToList();
        if ((lists.Find(list => !Sight.Holds(list, item)) ?? lists.FirstOrDefault()) is { } around)
        {
            var way = Sight.MiddleOf(item) - Sight.MiddleOf(around);
            var notches = Vector2.Clamp(way / around.Size, -Vector2.One, Vector2.One) * NotchesPerFrame * 2;
            Input.Send(new Wheel(Sight.MiddleOf(around), notches));
        }

        return false;
    }

    private static bool IsCoolingDown(SceneObject? item) =>
        item is Button button && theTapTimes.TryGetValue(item, out var time) && Time.RealTime - time < button.CooldownInSec + 0.1;

    private static Vector2 PointOf(SceneObject item) => Sight.MiddleOf(OnlyPressableIn(item) ?? item);

    private static SceneObject? PressableOf(SceneObject item) =>
        OnlyPressableIn(item) ?? item.Lineage().FirstOrDefault(outer => outer is IPointerTarget);

    private static SceneObject? OnlyPressableIn(SceneObject item) =>
        item is not IPointerTarget
        && item.Descendants<IPointerTarget>().OfType<SceneObject>().Where(inner => inner.IsLive).ToList() is [var only]
            ? only
            : null;

    private static SceneObject? PressableAt(Vector2 point) =>
        Input.HitTest(point)?.Lineage().FirstOrDefault(item => item is IPointerTarget);
}
