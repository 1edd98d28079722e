namespace Zintaro.Journeys;

// What a player does. Points are in the world's units.
public sealed partial class Player
{
    private const float RestingInUnits = 1.5f;
    private const int FramesPerDragLeg = 3;

    public string Clipboard
    {
        get => Ask(() => Game.Device.Clipboard);
        set => Do(() => Game.Device.Clipboard = value);
    }

    /// <summary>Waits until it has come to rest and a tap would land on it, then taps it.</summary>
    public void Tap(Target target)
    {
        Vector2? before = null;
        WaitUntil(() => IsAtRest(ref before, Ask(() => Hand.Aim(target))), $"{target} to be in reach");
        TapAt(before.GetValueOrDefault());
    }

    public void Tap(string key, params string[] arguments) => Tap(new Target(key, arguments));

    /// <summary>Taps at once, whatever is there.</summary>
    public void TapAt(Vector2 point)
    {
        Do(() => Hand.Tap(point));
        Journey.Step();
    }

    /// <summary>Whether it is on screen, switched on and covered by nothing right now.</summary>
    public bool CanTap(Target target) => Ask(() => Sight.Find(target).Any(Hand.CanPress));

    /// <summary>The middle of something, once it is on screen and at rest.</summary>
    public Vector2 PlaceOf(Target target)
    {
        See(target);
        Vector2? before = null;
        WaitUntil(() => IsAtRest(ref before, Ask(() => Sight.PlaceOf(target))), $"{target} to come to rest");
        return before.GetValueOrDefault();
    }

    /// <summary>Types into the input that has the focus.</summary>
    public void Type(string text)
    {
        WaitUntil(() => Ask(() => Input.Focus is not null), "an input to have the focus");
        Send(new TextTyped(text));
    }

    /// <summary>Taps an input, found by its name or its placeholder, and replaces its text.</summary>
    public void Type(Target input, string text)
    {
        Tap(input);
        Press(Key.SelectAll);
        Press(Key.Backspace);
        Type(text);
    }

    public void Press(Key key, KeyModifiers modifiers = KeyModifiers.None) => Send(new KeyPress(key, modifiers));

    public void Paste(string text)
    {
        Clipboard = text;
        Press(Key.Paste);
    }

    /// <summary>Presses at the first point, moves through the others and lets go at the last.</summary>
    public void Drag(params Vector2[] points)
    {
        Hold(points);
        Send(new PointerUp(points[^1]));
    }

    public void Drag(Target target, Vector2 by)
    {
        var start = PlaceOf(target);
        Drag(start, start + by);
    }

    /// <summary>A drag that does not let go; a <see cref="PointerUp"/> through <see cref="Send"/> ends it.</summary>
    public void Hold(params Vector2[] points)
    {
        Send(new PointerDown(points[0]));
        foreach (var (from, to) in points.Zip(points.Skip(1)))
        {
            for (var frame = 1; frame <= FramesPerDragLeg; frame++)
                Send(new PointerMove(Vector2.Lerp(from, to, (float)frame / FramesPerDragLeg)));
        }
    }

    /// <summary>Turns the wheel over something. Positive notches scroll down.</summary>
    public void Wheel(Target over, float notches) => Send(new Wheel(PlaceOf(over), new Vector2(0, notches)));

    /// <summary>Sets the file that the player will choose when the gallery opens; null gives up.</summary>
    public void WillPick(string? picturePath) => Do(() => Game.Device.PictureToPick = picturePath);

    /// <summary>One raw event, and a frame for it.</summary>
    public void Send(InputEvent input)
    {
        Do(() => Input.Send(input));
        Journey.Step();
    }

    private static bool IsAtRest(ref Vector2? before, Vector2? now)
    {
        var isAtRest = (before - now)?.Length() < RestingInUnits;
        before = now;
        return isAtRest;
    }
}
