/*
 * Turns presses and drags into a selection. OnPress keeps in theDrag the stretch that the press
 * took in, and OnMove and Update have FollowDrag select from there to the pointer. Release or
 * cancel clears theDrag, after which FollowDrag does nothing.
 */
namespace Zintaro.Stage;

public partial class TextInput : IPointerTarget
{
    private Drag? theDrag;

    Cursor IPointerTarget.Cursor => Cursor.Text;

    bool IPointerTarget.KeepsDrag => true;

    void IPointerTarget.OnPress(PointerDown press)
    {
        if (theComposition is not null)
            return;
        var index = IndexAt(press.Point);
        // With Shift the old anchor stays, so the press extends the selection.
        var origin = press.Modifiers.HasFlag(KeyModifiers.Shift) ? theEditor.Anchor : index;
        var (start, end) = Around(origin, press.Clicks);
        theDrag = new Drag(start, end, press.Clicks, press.Point);
        FollowDrag();
    }

    void IPointerTarget.OnMove(Vector2 point)
    {
        theDrag = theDrag is null ? null : theDrag with { Point = point };
        FollowDrag();
    }

    void IPointerTarget.OnRelease(Vector2 point, bool isInside) => theDrag = null;

    void IPointerTarget.OnCancel() => theDrag = null;

    // The text keeps scrolling under a pointer that is held beyond its edge.
    protected override void Update()
    {
        if (theDrag is not null && !Bounds.Contains(ToLocal(theDrag.Point)))
            FollowDrag();
    }

    private void FollowDrag()
    {
        if (theDrag is not { } drag)
            return;
        var (start, end) = Around(IndexAt(drag.Point), drag.Clicks);
        // The pressed stretch stays selected in both directions. After a double click on a word
        // from 4 to 8, dragging back to a word at 0 gives anchor 8 and caret 0; dragging on to one
        // that ends at 12 gives anchor 4 and caret 12.
        var (anchor, caret) = start < drag.Start ? (drag.End, start) : (drag.Start, Math.Max(end, drag.End));
        theEditor.Select(anchor, caret);
        Refresh();
    }

    private (int Start, int End) Around(int index, int clicks) => clicks switch
    {
        1 => (index, index),
        2 => theEditor.WordAt(index),
        _ => (0, Text.Length),
    };

    private int IndexAt(Vector2 point) => FromShown(Shown.IndexAt(ToLocal(point) - Corner));

    /// <summary>What the press selected, and where the pointer is now.</summary>
    private sealed record Drag(int Start, int End, int Clicks, Vector2 Point);
}
