namespace Zintaro.Stage;

/// <summary>Something the player did. Points are in the world's units.</summary>
public abstract record InputEvent;

/// <summary>The main button or the first finger went down; <c>Clicks</c> is 2 for a double click.</summary>
public sealed record PointerDown(Vector2 Point, int Clicks = 1, KeyModifiers Modifiers = default) : InputEvent;

public sealed record PointerMove(Vector2 Point) : InputEvent;

public sealed record PointerUp(Vector2 Point) : InputEvent;

/// <summary>The system took the touch away.</summary>
public sealed record PointerCancel : InputEvent;

/// <summary>The pointer left the window, or the finger the screen.</summary>
public sealed record PointerLeave : InputEvent;

/// <summary>The wheel turned. Positive notches scroll towards the end of a list.</summary>
public sealed record Wheel(Vector2 Point, Vector2 Notches) : InputEvent;

public sealed record KeyPress(Key Key, KeyModifiers Modifiers = default, bool IsRepeat = false) : InputEvent;

public sealed record TextTyped(string Text) : InputEvent;

/// <summary>The text that an input method is still working on; empty when it is done.</summary>
public sealed record TextComposed(string Text, int Caret) : InputEvent;

/// <summary>A text or a link was dropped on the window.</summary>
public sealed record TextDropped(string Text) : InputEvent;

/// <summary>The keys that mean something, with the system's shortcuts already resolved.</summary>
public enum Key
{
    Escape,
    Enter,
    Tab,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    SelectAll,
    Copy,
    Cut,
    Paste,
    Undo,
    Redo,
}

[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,

    /// <summary>Whichever key makes the caret move by words here.</summary>
    Word = 2,
}
