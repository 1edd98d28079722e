/*
 * Follows one pointer from press to release or cancel. Route takes the events one by one, and
 * Refresh, which Input.Dispatch calls after them, settles hover and cursor. A press starts as
 * thePressed; once it has moved far enough, TryBeginDrag may hand it to theDragged and cancel the
 * press. Release and Cancel both clear the held state through End before they call any target, so
 * a callback that comes back in finds nothing held.
 */
namespace Zintaro.Stage;

/// <summary>Turns the pointer's raw events into hovers, presses and drags.</summary>
internal sealed class PointerRouter
{
    private const float DragThreshold = 18;
    private const double VelocityWindowInSec = 0.12;

    private readonly Queue<(double Time, Vector2 Point)> theTrail = new();
    private Vector2? thePoint;
    private Vector2 thePressPoint;
    /// <summary>
    /// What the press landed on. Non-null means that the pointer is held, even when nothing
    /// pressable was there; a drag looks for its target from here.
    /// </summary>
    private SceneObject? theHit;
    private IPointerTarget? theHovered;
    private IPointerTarget? thePressed;
    /// <summary>
    /// Outlives End, since the second press of a double click is compared with it.
    /// </summary>
    private IPointerTarget? theFirstClicked;
    private IDragTarget? theDragged;
    private Cursor theCursor;
    private bool theHoverIsStale;

    public void Route(InputEvent input)
    {
        theHoverIsStale = true;
        switch (input)
        {
            case PointerDown down:
                Press(down);
                break;
            case PointerMove move:
                Move(move.Point);
                break;
            case PointerUp up:
                Release(up.Point);
                break;
            case PointerCancel:
                Cancel();
                break;
            // While a press is held the last point is kept, so that the next move still has a
            // delta.
            case PointerLeave when theHit is null:
                thePoint = null;
                break;
            case Wheel wheel:
                // Any stops at the first target that returns true, so one wheel turn scrolls one
                // object.
                _ = Around<IDragTarget>(Input.HitTest(wheel.Point)).Any(target => target.OnWheel(wheel.Notches));
                break;
        }
    }

    /// <summary>Follows what has moved under a pointer that hasn't.</summary>
    public void Refresh()
    {
        if ((theDragged ?? (object?)thePressed) is SceneObject { IsLive: false })
            Cancel();
        // Without input, a pending draw or a running tween nothing can have moved, and the hit
        // test is spared.
        if (!theHoverIsStale && !World.NeedsDraw && !Tween.AnyRunning)
            return;
        theHoverIsStale = false;

        var under = theDragged is null && thePoint is { } point ? TargetAt(point) : null;
        // While the pointer is held only the pressed object can be hovered: sliding from button A
        // to B hovers neither, and sliding back hovers A again.
        var hovered = theHit is null || under == thePressed ? under : null;
        if (hovered != theHovered)
        {
            theHovered?.OnHover(false);
            (theHovered = hovered)?.OnHover(true);
        }

        var cursor = (thePressed ?? hovered)?.Cursor ?? Cursor.Arrow;
        if (cursor != theCursor)
            Device.Current.Window.SetCursor(theCursor = cursor);
    }

    public void Cancel()
    {
        var (pressed, dragged) = End();
        pressed?.OnCancel();
        dragged?.OnDragEnd(Vector2.Zero);
    }

    private static IEnumerable<T> Around<T>(SceneObject? hit) => hit?.Lineage().OfType<T>() ?? [];

    /// <summary>An object that only blocks the pointer also keeps it from the pressable objects around it.</summary>
    /// <remarks>A plain walk up: the hover is looked for in every frame that something moves.</remarks>
    private static IPointerTarget? TargetOf(SceneObject? hit)
    {
        for (var item = hit; item is not null; item = item.Parent)
        {
            if (item is IPointerTarget target)
                return target;
        }

        return null;
    }

    private static IPointerTarget? TargetAt(Vector2 point) => TargetOf(Input.HitTest(point));

    private void Press(PointerDown down)
    {
        // A second press without a release cancels the first, so each press that was begun gets an
        // end.
        Cancel();
        thePoint = thePressPoint = down.Point;
        theHit = Input.HitTest(down.Point);
        thePressed = TargetOf(theHit);

        // The tail of a double click is not meant for a button that its first click has uncovered.
        if (down.Clicks <= 1)
            theFirstClicked = thePressed;
        else if (down.Clicks == 2 && thePressed is Button && thePressed != theFirstClicked)
            thePressed = null;

        // A button leaves the focus where it is, so that one can go on typing after "send".
        if (thePressed is IKeyTarget or null)
            Input.Focus = thePressed as SceneObject;
        thePressed?.OnPress(down);
    }

    private void Move(Vector2 point)
    {
        var delta = point - (thePoint ?? point);
        thePoint = point;
        if (theHit is null)
            return;
        theTrail.Enqueue((Time.RealTime, point));
        ForgetOldTrail();
        // Moves of 10 and 10 units give ways of 10 and 20. The first stays a press; the second
        // passes the threshold, and the drag gets all 20 at once, so that the content catches up
        // with the pointer.
        if (theDragged is not null)
            theDragged.OnDrag(delta);
        else if (!TryBeginDrag(point - thePressPoint))
            thePressed?.OnMove(point);
    }

    private bool TryBeginDrag(Vector2 way)
    {
        if (thePressed is { KeepsDrag: true } || way.Length() < DragThreshold)
            return false;
        // If no target accepts this direction the press lives on, and each later move beyond the
        // threshold asks again.
        theDragged = Around<IDragTarget>(theHit).FirstOrDefault(target => target.AcceptsDrag(way));
        if (theDragged is null)
            return false;
        thePressed?.OnCancel();
        thePressed = null;
        theDragged.OnDragBegin();
        theDragged.OnDrag(way);
        return true;
    }

    private void Release(Vector2 point)
    {
        // A release at a new point counts as a move first, so it can still begin a drag.
        if (point != thePoint)
            Move(point);
        // Time has passed since the last move: a pointer held still for longer than the window
        // leaves an empty trail and ends with no velocity. Otherwise 50 units in 0.1 s make 500 a
        // second.
        ForgetOldTrail();
        var velocity = theTrail.TryPeek(out var oldest) && Time.RealTime > oldest.Time
            ? (point - oldest.Point) / (float)(Time.RealTime - oldest.Time)
            : Vector2.Zero;
        var (pressed, dragged) = End();
        dragged?.OnDragEnd(velocity);
        pressed?.OnRelease(point, TargetAt(point) == pressed);
    }

    private void ForgetOldTrail()
    {
        while (theTrail.TryPeek(out var oldest) && Time.RealTime - oldest.Time > VelocityWindowInSec)
            theTrail.Dequeue();
    }

    private (IPointerTarget? Pressed, IDragTarget? Dragged) End()
    {
        var held = (thePressed, theDragged);
        (theHit, thePressed, theDragged) = (null, null, null);
        theTrail.Clear();
        return held;
    }
}
