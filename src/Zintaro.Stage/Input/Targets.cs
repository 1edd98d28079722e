namespace Zintaro.Stage;

/// <summary>A scene object that can be pressed. It keeps the pointer until the release, wherever that happens.</summary>
public interface IPointerTarget
{
    Cursor Cursor => Cursor.Hand;

    /// <summary>Whether a moving pointer stays with this object, where a list around it would take it for a drag.</summary>
    bool KeepsDrag => false;

    void OnHover(bool isOver)
    {
    }

    void OnPress(PointerDown press)
    {
    }

    void OnMove(Vector2 point)
    {
    }

    void OnRelease(Vector2 point, bool isInside)
    {
    }

    /// <summary>The press ended without a release.</summary>
    void OnCancel()
    {
    }
}

/// <summary>A scene object that is dragged or scrolled through whatever lies on it.</summary>
public interface IDragTarget
{
    bool AcceptsDrag(Vector2 direction);

    void OnDragBegin();

    void OnDrag(Vector2 delta);

    /// <summary>The velocity is in units per second.</summary>
    void OnDragEnd(Vector2 velocity);

    /// <summary>False leaves the wheel to the objects around this one.</summary>
    bool OnWheel(Vector2 notches);
}

/// <summary>A scene object that can hold the keyboard's focus.</summary>
public interface IKeyTarget
{
    void OnFocus(bool hasFocus);

    /// <summary>Gets keys and text; false leaves the event to others.</summary>
    bool OnKeyboard(InputEvent input);
}

/// <summary>A scene object that, while it is the frontmost of its kind, keeps the keys from all that lies behind it.</summary>
public interface IModal
{
    void OnKey(Key key);
}
