namespace Zintaro.Stage;

public enum Cursor
{
    Arrow,
    Hand,
    Text,
}

/// <summary>The window, with its pointer and keyboard.</summary>
public interface IWindow
{
    float RefreshRate { get; }

    /// <summary>Whether the player is looking at this window and not at another.</summary>
    bool IsInFront { get; }

    /// <summary>The share of the window's height that an on-screen keyboard covers; 0 without one.</summary>
    float KeyboardCover { get; }

    string Clipboard { get; set; }

    void SetCursor(Cursor cursor);

    /// <summary>Starts text input, or moves it. An input method shows its candidates at the caret, given in units.</summary>
    void StartTextInput(SKRect caret, bool isPassword);

    void StopTextInput();
}
