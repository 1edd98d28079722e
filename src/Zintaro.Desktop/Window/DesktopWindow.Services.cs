/*
 * Answers the game by asking SDL about the window at each call. Only two things are remembered:
 * the system cursors, each created at its first use, and whether the text input last started was
 * for a password, which decides if it has to be started again.
 */
namespace Zintaro.Desktop;

// What the game may ask of the window.
internal sealed unsafe partial class DesktopWindow : IWindow
{
    private const float UsualRefreshRate = 60;

    // SDL says whether an on-screen keyboard is up, but not how tall it is.
    private const float UsualKeyboardCover = 0.4f;

    private readonly Dictionary<Cursor, nint> theCursors = [];
    private bool theTypesPassword;

    public float RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle));
            // SDL gives no mode when it can't tell, and a rate of 0 when that is unspecified.
            return mode is not null && mode->refresh_rate > 0 ? mode->refresh_rate : UsualRefreshRate;
        }
    }

    public bool IsInFront => IsVisible && Has(SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS);

    public float KeyboardCover => SDL_ScreenKeyboardShown(Handle) ? UsualKeyboardCover : 0;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public void SetCursor(Cursor cursor)
    {
        if (!theCursors.TryGetValue(cursor, out var handle))
        {
            theCursors[cursor] = handle = (nint)SDL_CreateSystemCursor(cursor switch
            {
                Cursor.Hand => SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER,
                Cursor.Text => SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT,
                _ => SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT,
            });
        }

        SDL_SetCursor((SDL_Cursor*)handle);
    }

    public void StartTextInput(SKRect caret, bool isPassword)
    {
        // The caret comes in world units and SDL wants window points. At 2 units per point, edges
        // at 10 and 13 become 5 and 6.5, then 5 and 7.
        var points = SKRectI.Ceiling(SKMatrix.CreateScale(1 / UnitsPerPoint, 1 / UnitsPerPoint).MapRect(caret));
        var area = new SDL_Rect { x = points.Left, y = points.Top, w = points.Width, h = points.Height };
        SDL_SetTextInputArea(Handle, &area, 0);
        // The area follows the caret on every call, but running input is left alone unless the
        // field's kind changed, because the type is only handed over at the start.
        if (SDL_TextInputActive(Handle) && isPassword == theTypesPassword)
            return;
        theTypesPassword = isPassword;

        var type = isPassword
            ? SDL_TextInputType.SDL_TEXTINPUT_TYPE_TEXT_PASSWORD_HIDDEN
            : SDL_TextInputType.SDL_TEXTINPUT_TYPE_TEXT;
        // SDL leaves the property group to its creator, hence the destroy below.
        var properties = SDL_CreateProperties();
        SDL_SetNumberProperty(properties, SDL_PROP_TEXTINPUT_TYPE_NUMBER, (long)type);
        SDL_SetBooleanProperty(properties, SDL_PROP_TEXTINPUT_MULTILINE_BOOLEAN, false);
        SDL_StartTextInputWithProperties(Handle, properties);
        SDL_DestroyProperties(properties);
    }

    public void StopTextInput() => SDL_StopTextInput(Handle);
}
